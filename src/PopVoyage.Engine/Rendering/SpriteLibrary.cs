using PopVoyage.Engine.Logging;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Every picture the renderers can name: the frames of the sprite atlas plus standalone
/// textures added at run time. An unknown name draws nothing and is logged once.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly ILog log;
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    internal SpriteLibrary(ILog log) => this.log = log;

    /// <summary>Goes up whenever the set of pictures changes; renderers re-resolve their names then.</summary>
    public int Version { get; private set; }

    /// <summary>The atlas texture, once <see cref="LoadAtlas"/> has run.</summary>
    public Texture? AtlasTexture { get; private set; }

    public int Count => sprites.Count;

    /// <summary>Every sprite name, in no particular order (for tools such as the gallery).</summary>
    public IEnumerable<string> Names => sprites.Keys;

    /// <summary>Makes every frame of <paramref name="atlas"/> a sprite, replacing those of an earlier atlas.</summary>
    public void LoadAtlas(SpriteAtlas atlas)
    {
        if (AtlasTexture != null)
            foreach (var name in NamesOn(AtlasTexture).ToList()) sprites.Remove(name);
        AtlasTexture = new Texture("atlas", atlas.Width, atlas.Height, atlas.Pixels) { Detail = atlas.Detail };
        foreach (var (name, frame) in atlas.Frames) sprites[name] = new Sprite(name, AtlasTexture, frame);
        Version++;
    }

    /// <summary>Adds (or replaces) a sprite cut from any texture.</summary>
    public Sprite Add(string name, Texture texture, SpriteFrame frame)
    {
        var sprite = new Sprite(name, texture, frame);
        sprites[name] = sprite;
        Version++;
        return sprite;
    }

    /// <summary>Adds (or replaces) a sprite showing a whole texture.</summary>
    public Sprite Add(string name, Texture texture, float pixelsPerUnit = 100f) =>
        Add(name, texture, new SpriteFrame(0, 0, texture.Width, texture.Height, pixelsPerUnit));

    public bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite of that name, or null with one log line per unknown name.</summary>
    public Sprite? Find(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        if (reported.Add(name)) log.Write($"Unknown sprite: {name}");
        return null;
    }

    private IEnumerable<string> NamesOn(Texture texture) =>
        sprites.Where(pair => pair.Value.Texture == texture).Select(pair => pair.Key);
}
