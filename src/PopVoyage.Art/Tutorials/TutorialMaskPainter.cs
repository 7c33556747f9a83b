using PopVoyage.Art.Atlas;
using SkiaSharp;

namespace PopVoyage.Art.Tutorials;

/// <summary>
/// "tutorial_cutout": the darkening that leaves one point lit. A dark square 8 units wide
/// with a soft round hole half a unit across in its middle; the game scales it up to open
/// the hole past the screen and down to close it on the point, and the square still covers
/// the screen at the smallest scale used.
/// </summary>
public static class TutorialMaskPainter
{
    public const string Name = "tutorial_cutout";
    public const int Size = 512;
    public const float PixelsPerUnit = 64f, HoleRadius = 16f;

    private static readonly SKColor Shade = new(0x0C, 0x08, 0x20, 0xB4);

    public static SpritePainter Create() => new(Name, Size, Size, Paint) { PixelsPerUnit = PixelsPerUnit };

    private static void Paint(SKCanvas canvas)
    {
        float c = Size / 2f;
        // clear inside the hole, a short soft edge, then the shade to the square's border
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), HoleRadius * 1.5f,
            [Shade.WithAlpha(0), Shade.WithAlpha(0), Shade], [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(0, 0, Size, Size, fill);
    }
}
