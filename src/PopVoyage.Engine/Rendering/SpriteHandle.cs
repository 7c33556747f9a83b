namespace PopVoyage.Engine.Rendering;

/// <summary>
/// A sprite name and its resolution, cached until the name or the library changes, so a
/// renderer looks its picture up once instead of every frame. Keep it in a field and call
/// <see cref="Resolve"/> on the field itself (it is a mutable struct).
/// </summary>
public struct SpriteHandle
{
    private string? name;
    private Sprite? sprite;
    private int version;
    private bool resolved;

    public string? Name
    {
        readonly get => name;
        set
        {
            if (value == name) return;
            name = value;
            resolved = false;
        }
    }

    /// <summary>The sprite for <see cref="Name"/>; null for no name or an unknown one.</summary>
    public Sprite? Resolve(SpriteLibrary library)
    {
        if (resolved && version == library.Version) return sprite;
        sprite = string.IsNullOrEmpty(name) ? null : library.Find(name);
        version = library.Version;
        resolved = true;
        return sprite;
    }
}
