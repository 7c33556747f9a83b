/*
 * Paints two effect sprites straight onto a caller's canvas, with sizes given as fractions of w
 * and h so the shapes scale with it. Both methods layer from back to front: a blurred glow, the
 * full silhouette, then a smaller, paler core, so the order of the draws matters. Flame gets both
 * of its silhouettes from Tongue, while Bolt reuses one path for every layer.
 */
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Effects.EffectPalette;

namespace PopVoyage.Art.Effects;

/// <summary>The coloured effect pieces: a flame (orange to yellow) and a lightning bolt (white-yellow).</summary>
public static class BlastShapes
{
    // three licking tongues over a round base, hot yellow core
    public static void Flame(SKCanvas canvas, float w, float h)
    {
        using var outer = Tongue(w, h, 0.5f, 0.94f, 0.42f, 0.9f);
        using (var glow = Paints.Soft(ColorMath.Fade(FlameOuter, 0.55f), 0.06f * w))
            canvas.DrawPath(outer, glow);
        using (var shader = Paints.Vertical(0.05f * h, 0.95f * h, FlameOuter, FlameMiddle, FlameMiddle))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(outer, fill);
        using var inner = Tongue(w, h, 0.5f, 0.92f, 0.26f, 0.56f);
        // The inner tongue's tip lies at 0.92 - 0.56 = 0.36 of h, so the gradient runs over its
        // own height, not the outer flame's.
        using (var shader = Paints.Vertical(0.35f * h, 0.92f * h, FlameMiddle, FlameCore, FlameCore))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(inner, fill);
    }

    // a zigzag bolt in a yellow glow, white-hot in the middle
    public static void Bolt(SKCanvas canvas, float w, float h)
    {
        using var sharp = new SKPath();
        sharp.AddPoly(
        [
            new(0.62f * w, 0.03f * h), new(0.22f * w, 0.52f * h), new(0.47f * w, 0.52f * h),
            new(0.34f * w, 0.97f * h), new(0.8f * w, 0.4f * h), new(0.54f * w, 0.4f * h),
        ], close: true);
        using var bolt = Shapes.Rounded(sharp, 0.04f * w);
        using (var glow = Paints.Soft(ColorMath.Fade(BoltGlow, 0.85f), 0.07f * w))
            canvas.DrawPath(bolt, glow);
        using (var fill = Paints.Fill(BoltGlow))
            canvas.DrawPath(bolt, fill);
        canvas.Save();
        // Scaling works about the origin, so the canvas centre is moved there and back; otherwise
        // the core would slide towards the top left corner.
        canvas.Translate(0.5f * w, 0.5f * h);
        canvas.Scale(0.72f);
        canvas.Translate(-0.5f * w, -0.5f * h);
        using (var core = Paints.Fill(BoltCore))
            canvas.DrawPath(bolt, core);
        canvas.Restore();
    }

    // a flame outline: round bottom at (cx, bottom), three tongues rising to top (fractions of the canvas)
    private static SKPath Tongue(float w, float h, float cx, float bottom, float halfWidth, float height)
    {
        // With y down, top is the smaller value: bottom 0.94 and height 0.9 put the tip at 0.04 of
        // h. The outline climbs the left side, peaks at x and descends on the right, and the
        // caller must dispose the path.
        float x = cx * w, b = bottom * h, hw = halfWidth * w, top = b - height * h;
        var path = new SKPath();
        path.MoveTo(x, b);
        path.CubicTo(x - 1.1f * hw, b, x - 1.2f * hw, b - 0.45f * (b - top), x - 0.7f * hw, top + 0.45f * (b - top));
        path.QuadTo(x - 0.55f * hw, top + 0.62f * (b - top), x - 0.35f * hw, top + 0.55f * (b - top));
        path.CubicTo(x - 0.5f * hw, top + 0.25f * (b - top), x - 0.1f * hw, top + 0.1f * (b - top), x, top);
        path.CubicTo(x + 0.2f * hw, top + 0.2f * (b - top), x + 0.5f * hw, top + 0.3f * (b - top), x + 0.5f * hw, top + 0.5f * (b - top));
        path.QuadTo(x + 0.65f * hw, top + 0.38f * (b - top), x + 0.8f * hw, top + 0.3f * (b - top));
        path.CubicTo(x + 1.25f * hw, top + 0.6f * (b - top), x + 1.1f * hw, b, x, b);
        path.Close();
        return path;
    }
}
