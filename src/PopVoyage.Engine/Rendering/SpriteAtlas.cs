namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Where one named picture lies in the atlas, in pixels from the top-left corner.
/// Pivot is in 0..1 of the frame (0.5, 0.5 is the centre; y grows downwards).
/// PixelsPerUnit says how many atlas pixels make one world unit at scale 1.
/// The slice insets (pixels from each edge, all 0 when the picture does not stretch) mark a
/// nine-slice picture: corners keep their size, edges stretch along, the centre both ways.
/// FlatCentre, when known, is the one colour every pixel of a nine-slice's centre has: the
/// centre is then filled as a plain rectangle (or, when clear, not at all), which costs a
/// software rasteriser far less than stretching texture reads over a screen.
/// </summary>
public readonly record struct SpriteFrame(
    int X, int Y, int Width, int Height,
    float PixelsPerUnit = 100f, float PivotX = 0.5f, float PivotY = 0.5f,
    int SliceLeft = 0, int SliceRight = 0, int SliceTop = 0, int SliceBottom = 0,
    Color? FlatCentre = null)
{
    public bool IsSliced => SliceLeft > 0 || SliceRight > 0 || SliceTop > 0 || SliceBottom > 0;

    public float WorldWidth => Width / PixelsPerUnit;

    public float WorldHeight => Height / PixelsPerUnit;
}

/// <summary>
/// One texture holding every picture of the game: RGBA8 pixels, unpremultiplied,
/// row-major from the top row, plus the frame of each sprite by name. The frames are in the
/// pixels of the full-detail picture; <see cref="Detail"/> says how many of this picture's
/// pixels stand for one of those (1, or 0.5 for an atlas kept at half its width and height).
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteFrame> frames;

    public SpriteAtlas(int width, int height, byte[] pixels, IReadOnlyDictionary<string, SpriteFrame> frames, float detail = 1f)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("pixel buffer does not match the atlas size", nameof(pixels));
        if (!(detail > 0f && detail <= 1f)) throw new ArgumentOutOfRangeException(nameof(detail), detail, "detail is in (0, 1]");
        Width = width;
        Height = height;
        Pixels = pixels;
        Detail = detail;
        this.frames = new Dictionary<string, SpriteFrame>(frames, StringComparer.Ordinal);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>This picture's pixels per pixel of the frames.</summary>
    public float Detail { get; }

    public IReadOnlyDictionary<string, SpriteFrame> Frames => frames;

    public bool TryGet(string name, out SpriteFrame frame) => frames.TryGetValue(name, out frame);
}
