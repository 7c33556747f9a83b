using PopVoyage.Art.Atlas;
using SkiaSharp;

namespace PopVoyage.Art.Characters;

/// <summary>
/// One painted part of a character: an atlas sprite and the world size a skeleton hangs it
/// at, so the two cannot drift apart. <see cref="Draw"/> gets a canvas in world units with
/// the origin at the sprite's centre and y down.
/// </summary>
public sealed class CharacterPart
{
    private CharacterPart(string sprite, int pixelWidth, int pixelHeight, Action<SKCanvas> draw)
    {
        Sprite = sprite;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Draw = draw;
    }

    /// <summary>The sprite's name in the atlas.</summary>
    public string Sprite { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Width in world units, exactly the sprite's pixels at <see cref="CharacterPalette.PixelsPerUnit"/>.</summary>
    public float Width => PixelWidth / CharacterPalette.PixelsPerUnit;

    public float Height => PixelHeight / CharacterPalette.PixelsPerUnit;

    public Action<SKCanvas> Draw { get; }

    /// <summary>A part about <paramref name="width"/> x <paramref name="height"/> units, rounded up to whole pixels.</summary>
    public static CharacterPart Of(string sprite, float width, float height, Action<SKCanvas> draw) =>
        new(sprite, (int)MathF.Ceiling(width * CharacterPalette.PixelsPerUnit),
            (int)MathF.Ceiling(height * CharacterPalette.PixelsPerUnit), draw);

    public SpritePainter Painter() => new(Sprite, PixelWidth, PixelHeight, Paint) { PixelsPerUnit = CharacterPalette.PixelsPerUnit };

    private void Paint(SKCanvas canvas)
    {
        canvas.Translate(PixelWidth / 2f, PixelHeight / 2f);
        canvas.Scale(CharacterPalette.PixelsPerUnit);
        Draw(canvas);
    }
}
