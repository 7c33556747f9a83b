using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Shooter;

/// <summary>
/// "aim_dot": one dot of the aiming line, a white core in a dark rim over a soft dark edge.
/// The core is white so the renderer tints it with the shot's colour; the rim stays dark
/// under any tint, so the line reads on a pale sky as well as on the field's bubbles.
/// Drawn at the bubble's pixels per unit.
/// </summary>
public static class AimDotPainter
{
    public const int Size = 32;
    public const float CoreRadius = 9f;
    public const float RimWidth = 2.5f;
    public const float GlowRadius = 15.5f;

    private static readonly SKColor Rim = new(22, 30, 58);

    public static SpritePainter Create() =>
        new("aim_dot", Size, Size, Paint) { PixelsPerUnit = BubblePalette.PixelsPerUnit };

    private static void Paint(SKCanvas canvas)
    {
        float c = Size / 2f;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), GlowRadius,
                   [ColorMath.Fade(Rim, 0.6f), ColorMath.Fade(Rim, 0.2f), ColorMath.Fade(Rim, 0f)],
                   [(CoreRadius + RimWidth) / GlowRadius, 0.82f, 1f], SKShaderTileMode.Clamp))
        using (var edge = Paints.Fill(shader))
            canvas.DrawCircle(c, c, GlowRadius, edge);
        using (var rim = Paints.Fill(Rim))
            canvas.DrawCircle(c, c, CoreRadius + RimWidth, rim);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawCircle(c, c, CoreRadius, core);
    }
}
