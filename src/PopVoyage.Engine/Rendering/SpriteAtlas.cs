namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Where one named picture lies in the atlas, in pixels from the top-left corner.
/// Pivot is in 0..1 of the frame (0.5, 0.5 is the centre; y grows downwards).
/// PixelsPerUnit says how many atlas pixels make one world unit at scale 1.
/// </summary>
public readonly record struct SpriteFrame(
    int X, int Y, int Width, int Height,
    float PixelsPerUnit = 100f, float PivotX = 0.5f, float PivotY = 0.5f)
{
    public float WorldWidth => Width / PixelsPerUnit;

    public float WorldHeight => Height / PixelsPerUnit;
}

/// <summary>
/// One texture holding every picture of the game: RGBA8 pixels, unpremultiplied,
/// row-major from the top row, plus the frame of each sprite by name.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteFrame> frames;

    public SpriteAtlas(int width, int height, byte[] pixels, IReadOnlyDictionary<string, SpriteFrame> frames)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the atlas size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        this.frames = new Dictionary<string, SpriteFrame>(frames, StringComparer.Ordinal);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public IReadOnlyDictionary<string, SpriteFrame> Frames => frames;

    public bool TryGet(string name, out SpriteFrame frame) => frames.TryGetValue(name, out frame);
}
