/*
 * Paints a bubble of a given hue with a translucent shell around it. Paint puts down the shadow,
 * then the ordinary bubble from BubblePainter at a reduced scale, then Shell over it; the shell
 * must come last because the bubble is seen through it.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;

namespace PopVoyage.Art.Kinds;

/// <summary>"bubble_double_normal_&lt;colour&gt;": a smaller bubble of the colour inside a glassy shield shell.</summary>
public static class ShieldPainter
{
    /// <summary>
    /// Shell has fixed radii of its own, nearly clear up to 0.7 and an inner line at 0.8, which do
    /// not follow a change of this scale.
    /// </summary>
    private const float InnerScale = 0.74f;

    public static SpritePainter For(BubbleHue hue) => Sprite("bubble_double_normal_" + hue.Name, canvas => Paint(canvas, hue));

    private static void Paint(SKCanvas canvas, BubbleHue hue)
    {
        BubblePainter.PaintShadow(canvas);
        Shrunk(canvas, InnerScale, inner => BubblePainter.Paint(inner, hue));
        InUnits(canvas, shell => Shell(shell, hue));
    }

    /// <summary>
    /// The crescent is a disc of radius 0.95 minus one of 0.93 moved by (0.1, 0.12). That shift is
    /// about 0.156 long, so the sliver is about 0.18 thick at the upper left and runs out to
    /// nothing towards the lower right.
    /// </summary>
    private static void Shell(SKCanvas canvas, BubbleHue hue)
    {
        var tint = ColorMath.Lighten(hue.Body, 0.55f);
        // clear in the middle, frosted towards the rim like thick glass
        using (var shader = SKShader.CreateRadialGradient(SKPoint.Empty, 1f,
                   [ColorMath.Fade(SKColors.White, 0.08f), ColorMath.Fade(SKColors.White, 0.1f), ColorMath.Fade(tint, 0.7f), ColorMath.Fade(tint, 0.92f)],
                   [0f, 0.7f, 0.84f, 1f], SKShaderTileMode.Clamp))
        using (var glass = Paints.Fill(shader))
            canvas.DrawCircle(0f, 0f, 1f, glass);

        // a crescent of light along the upper left and a glint on the lower right
        using (var outer = Shapes.Circle(0f, 0f, 0.95f))
        using (var cut = Shapes.Circle(0.1f, 0.12f, 0.93f))
        using (var crescent = outer.Op(cut, SKPathOp.Difference))
        using (var light = Paints.Fill(ColorMath.Fade(SKColors.White, 0.8f)))
            canvas.DrawPath(crescent, light);
        // Angles run clockwise from the right, so 20 to 60 degrees falls on the lower right.
        using (var glint = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.75f), 4f * Pixel))
            canvas.DrawArc(new SKRect(-0.86f, -0.86f, 0.86f, 0.86f), 20f, 40f, false, glint);

        using (var inner = Paints.Stroke(ColorMath.Fade(hue.Deep, 0.45f), 2f * Pixel))
            canvas.DrawCircle(0f, 0f, 0.8f, inner);
        KindShapes.Sparkle(canvas, -0.52f, -0.62f, 0.16f, SKColors.White);
        // Drawn last, the rim covers the edge of the frosted disc, and half its width falls
        // outside radius 1.
        using var rim = Paints.Stroke(ColorMath.Mix(hue.Deep, new SKColor(0x50, 0x60, 0x78), 0.5f), Bubbles.BubblePalette.OutlineWidth * Pixel);
        canvas.DrawCircle(0f, 0f, 1f, rim);
    }
}
