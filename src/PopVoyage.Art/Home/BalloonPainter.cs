/*
 * Describes two sprites, the balloon's envelope and its basket, and paints them with fixed pixel
 * coordinates. All hands each paint method, with its sprite's name and size, to
 * SceneryPainters.World, which sets the scale. Both paint methods work from back to front, so the
 * order of the draw calls decides what hides what. The envelope's outline path does double duty:
 * it clips the stripes and shading, then is stroked as the dark edge.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Home.HomePalette;

namespace PopVoyage.Art.Home;

/// <summary>"home_balloon" (a striped hot-air envelope) and "home_basket" (its wicker basket with ropes).</summary>
public static class BalloonPainter
{
    /// <summary>
    /// Sprite sizes in pixels; at 100 pixels per unit the envelope is 3 by 3.6 world units. The
    /// outline's y values and the basket's coordinates are literals, so a new size here does not
    /// rescale the drawing.
    /// </summary>
    public const int EnvelopeWidth = 300, EnvelopeHeight = 360, BasketWidth = 130, BasketHeight = 120;

    public static IEnumerable<SpritePainter> All()
    {
        yield return SceneryPainters.World(HomeSprites.Envelope, EnvelopeWidth, EnvelopeHeight, PaintEnvelope);
        yield return SceneryPainters.World(HomeSprites.Basket, BasketWidth, BasketHeight, PaintBasket);
    }

    // round on top, narrowing to a mouth at the bottom
    private static SKPath EnvelopeShape()
    {
        // The path is handed to the caller, who must dispose it. It runs up the left side, over
        // the top at y 8 and down the right, mirrored about cx; Close draws the flat mouth from x
        // 188 back to 112.
        var path = new SKPath();
        const float cx = EnvelopeWidth / 2f;
        path.MoveTo(cx - 38, 340);
        path.CubicTo(cx - 70, 280, cx - 144, 230, cx - 144, 150);
        path.CubicTo(cx - 144, 60, cx - 80, 8, cx, 8);
        path.CubicTo(cx + 80, 8, cx + 144, 60, cx + 144, 150);
        path.CubicTo(cx + 144, 230, cx + 70, 280, cx + 38, 340);
        path.Close();
        return path;
    }

    private static void PaintEnvelope(SKCanvas canvas)
    {
        using var shape = EnvelopeShape();
        canvas.Save();
        // The clip holds the stripes and the full-size shading rectangle inside the outline. It
        // has to be lifted by Restore before the edge is stroked, or the outer half of that stroke
        // would be cut away.
        canvas.ClipPath(shape, antialias: true);
        // stripes bulge with the envelope: each is an ellipse band narrowing to the mouth
        float stripe = EnvelopeWidth / (float)BalloonStripes.Length;
        for (int i = 0; i < BalloonStripes.Length; i++)
        {
            using var band = Paints.Fill(BalloonStripes[i]);
            float left = i * stripe, right = left + stripe;
            using var path = new SKPath();
            // Pushes the curve's control points away from the middle stripe: with five stripes the
            // bends are -52, -26, 0, 26 and 52, so the centre one stays straight and the others
            // bow outwards.
            float bend = (i - (BalloonStripes.Length - 1) / 2f) * 26f;
            // Offsets from the centre line shrink to 0.2 at the bottom and 0.3 at the top. The
            // first stripe's left edge, x 0, thus starts at 150 - 150 * 0.2 = 120 and ends at 105.
            path.MoveTo(EnvelopeWidth / 2f + (left - EnvelopeWidth / 2f) * 0.2f, 350);
            path.QuadTo(left + bend, 150, EnvelopeWidth / 2f + (left - EnvelopeWidth / 2f) * 0.3f, 0);
            path.LineTo(EnvelopeWidth / 2f + (right - EnvelopeWidth / 2f) * 0.3f, 0);
            path.QuadTo(right + bend, 150, EnvelopeWidth / 2f + (right - EnvelopeWidth / 2f) * 0.2f, 350);
            path.Close();
            canvas.DrawPath(path, band);
        }
        // roundness: light from the upper left, shade to the lower right
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(105, 95), 260,
                   [ColorMath.Fade(SKColors.White, 0.35f), ColorMath.Fade(SKColors.White, 0f), ColorMath.Fade(Ink, 0.3f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var light = Paints.Fill(shader))
            canvas.DrawRect(0, 0, EnvelopeWidth, EnvelopeHeight, light);
        canvas.Restore();
        using (var edge = Paints.Stroke(ColorMath.Darken(BalloonStripes[0], 0.5f), 5f))
            canvas.DrawPath(shape, edge);
        using var gloss = Paints.Fill(ColorMath.Fade(SKColors.White, 0.55f));
        canvas.DrawOval(new SKRect(70, 48, 112, 110), gloss);
        using var band2 = Paints.Fill(Wicker);
        // Drawn last so that it covers the flat mouth edge at y 340.
        canvas.DrawRoundRect(new SKRect(EnvelopeWidth / 2f - 40, 330, EnvelopeWidth / 2f + 40, 352), 8, 8, band2);
    }

    private static void PaintBasket(SKCanvas canvas)
    {
        // The ropes go first: they end at y 56, behind the body that starts at 52 and the rim that
        // spans 46 to 62, so their ends stay hidden.
        using (var rope = Paints.Stroke(WickerDark, 4f))
        {
            canvas.DrawLine(34, 0, 22, 56, rope);
            canvas.DrawLine(96, 0, 108, 56, rope);
            canvas.DrawLine(58, 0, 52, 56, rope);
            canvas.DrawLine(72, 0, 78, 56, rope);
        }
        var body = new SKRect(18, 52, 112, 114);
        using (var shader = Paints.Vertical(body.Top, body.Bottom, ColorMath.Lighten(Wicker, 0.2f), Wicker, WickerDark))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(body, 12, 12, fill);
        using (var weave = Paints.Stroke(ColorMath.Fade(WickerDark, 0.7f), 3f))
        {
            // Rows fall at y 66, 78, 90 and 102, columns at x 32 to 96 in steps of 16, which keeps
            // the weave inside the body's box of 18 to 112 by 52 to 114.
            for (float y = 66; y < 112; y += 12) canvas.DrawLine(22, y, 108, y, weave);
            for (float x = 32; x < 110; x += 16) canvas.DrawLine(x, 56, x, 112, weave);
        }
        using (var rim = Paints.Fill(WickerDark))
            canvas.DrawRoundRect(new SKRect(12, 46, 118, 62), 8, 8, rim);
        using var edge = Paints.Stroke(ColorMath.Darken(WickerDark, 0.4f), 3f);
        canvas.DrawRoundRect(body, 12, 12, edge);
    }
}
