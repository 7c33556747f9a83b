using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Shooter;

/// <summary>
/// "aim_dot": one dot of the aiming line, a white core in a soft glow. It is white so the
/// renderer tints it with the shot's colour; drawn at the bubble's pixels per unit.
/// </summary>
public static class AimDotPainter
{
    public const int Size = 32;
    public const float CoreRadius = 9f;
    public const float GlowRadius = 15.5f;

    public static SpritePainter Create() =>
        new("aim_dot", Size, Size, Paint) { PixelsPerUnit = BubblePalette.PixelsPerUnit };

    private static void Paint(SKCanvas canvas)
    {
        float c = Size / 2f;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), GlowRadius,
                   [ColorMath.Fade(SKColors.White, 0.55f), ColorMath.Fade(SKColors.White, 0.18f), ColorMath.Fade(SKColors.White, 0f)],
                   [CoreRadius / GlowRadius, 0.7f, 1f], SKShaderTileMode.Clamp))
        using (var glow = Paints.Fill(shader))
            canvas.DrawCircle(c, c, GlowRadius, glow);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawCircle(c, c, CoreRadius, core);
    }
}
