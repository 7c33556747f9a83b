/*
 * Supplies three named sprite painters, which All yields one at a time as the caller enumerates.
 * The star and the artist are motifs drawn by callbacks handed to Orb with a palette entry, while
 * the rainbow builds its whole ball itself from BubblePainter's shadow and gloss with its own
 * colours in between. Shapes are laid down back to front, so the order of the calls decides what
 * covers what. No state is kept between paintings; paths, shaders and paints are disposed where
 * they are made.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;
using static PopVoyage.Art.Kinds.KindPalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The colour-magic specials: "bubble_star" (a rainbow star), "bubble_artist" (a brush and
/// paint drops) and "bubble_rainbow" (a bubble of every colour at once).
/// </summary>
public static class MagicPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Sprite("bubble_star", canvas => Orb(canvas, KindPalette.Star, PaintStar));
        yield return Sprite("bubble_artist", canvas => Orb(canvas, KindPalette.Artist, PaintArtist));
        yield return Sprite("bubble_rainbow", PaintRainbow);
    }

    private static void PaintStar(SKCanvas canvas)
    {
        KindShapes.Glow(canvas, 0f, 0.04f, 0.95f, ColorMath.Fade(Spark, 0.7f));
        using var sharp = Shapes.Star(0f, 0.08f, 0.86f, 0.5f);
        using var star = Shapes.Rounded(sharp, 0.08f);
        KindShapes.Shadow(canvas, star);
        // The sweep turns about (0, 0.08), the star's own centre, so the colour sectors fan out
        // evenly to its points.
        using (var shader = SKShader.CreateSweepGradient(new SKPoint(0f, 0.08f), RainbowWheel()))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(star, fill);
        // a white heart so the star reads as one shape, not a colour wheel
        KindShapes.Glow(canvas, 0f, 0.08f, 0.5f, ColorMath.Fade(SKColors.White, 0.9f));
        // The narrower deep line goes over the wider white one, which leaves white showing on both
        // sides of it.
        KindShapes.Outline(canvas, star, SKColors.White, 4f);
        KindShapes.Outline(canvas, star, ColorMath.Fade(KindPalette.Star.Deep, 0.9f), 1.5f);
    }

    private static void PaintArtist(SKCanvas canvas)
    {
        string[] paints = ["red", "blue", "yellow", "green"];
        (float X, float Y, float R)[] drops = [(-0.52f, -0.3f, 0.13f), (0.42f, 0.5f, 0.15f), (-0.16f, 0.64f, 0.11f), (0.66f, -0.04f, 0.1f)];
        // The two arrays are matched by index and the loop is bounded by drops, so paints needs at
        // least as many names.
        for (int i = 0; i < drops.Length; i++)
        {
            // First throws when no hue has the name, so these strings must match names in
            // BubblePalette.Hues.
            var hue = BubblePalette.Hues.First(h => h.Name == paints[i]);
            var (x, y, r) = drops[i];
            using var drop = KindShapes.Teardrop(x, y, r);
            KindShapes.FillLit(canvas, drop, ColorMath.Lighten(hue.Body, 0.45f), hue.Body, hue.Deep);
            KindShapes.Outline(canvas, drop, hue.Deep, 1.5f);
        }

        // the brush lies on the diagonal, tip to the lower left
        canvas.Save();
        // After this turn negative x points to the lower left: the bristle tip at (-0.7, 0) lands
        // near (-0.49, 0.49).
        canvas.RotateDegrees(-45f);
        using (var handle = new SKPath())
        {
            handle.AddRoundRect(new SKRect(0.02f, -0.1f, 0.92f, 0.1f), 0.1f, 0.1f);
            KindShapes.FillLit(canvas, handle, ColorMath.Lighten(Wood, 0.35f), Wood, WoodDark);
            KindShapes.Outline(canvas, handle, WoodDark, 2f);
        }
        using (var ferrule = new SKPath())
        {
            // The ferrule overlaps the handle, which starts at 0.02, and the bristles, which start
            // at -0.14, so no gap shows at either joint.
            ferrule.AddRoundRect(new SKRect(-0.16f, -0.13f, 0.06f, 0.13f), 0.03f, 0.03f);
            KindShapes.FillLit(canvas, ferrule, SKColors.White, Steel, SteelDark);
            KindShapes.Outline(canvas, ferrule, SteelDark, 2f);
        }
        using (var bristles = new SKPath())
        {
            bristles.MoveTo(-0.14f, -0.13f);
            bristles.CubicTo(-0.42f, -0.16f, -0.56f, -0.06f, -0.7f, 0f);
            bristles.CubicTo(-0.56f, 0.06f, -0.42f, 0.16f, -0.14f, 0.13f);
            bristles.Close();
            var pink = BubblePalette.Hues.First(h => h.Name == "pink");
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(-0.14f, 0f), new SKPoint(-0.7f, 0f),
                       [new SKColor(0xF0, 0xE0, 0xC0), pink.Body, pink.Deep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
            using (var fill = Paints.Fill(shader))
                canvas.DrawPath(bristles, fill);
            KindShapes.Outline(canvas, bristles, pink.Deep, 2f);
        }
        canvas.Restore();
    }

    private static void PaintRainbow(SKCanvas canvas)
    {
        BubblePainter.PaintShadow(canvas);
        InUnits(canvas, body =>
        {
            // A sweep gradient starts at three o'clock; the quarter turn back moves its start to
            // the top.
            body.RotateDegrees(-90f);
            using (var shader = SKShader.CreateSweepGradient(SKPoint.Empty, RainbowWheel()))
            using (var fill = Paints.Fill(shader))
                body.DrawCircle(0f, 0f, 1f, fill);
            // Undoing the turn keeps the pale centre of the next gradient at the upper left; left
            // turned, it would land at the lower left.
            body.RotateDegrees(90f);
            // a milky centre blends the colours and the edge darkens like a real sphere
            using var shade = SKShader.CreateRadialGradient(new SKPoint(-0.2f, -0.25f), 1.25f,
                [ColorMath.Fade(SKColors.White, 0.85f), ColorMath.Fade(SKColors.White, 0.15f), ColorMath.Fade(Rainbow.Deep, 0f), ColorMath.Fade(Rainbow.Deep, 0.45f)],
                [0f, 0.35f, 0.62f, 1f], SKShaderTileMode.Clamp);
            // The gradient centre is 0.32 off the middle, so the far rim at 1.32 lies past the
            // radius of 1.25 and gets the darkest stop, while the near rim at 0.68 barely darkens.
            using var light = Paints.Fill(shade);
            body.DrawCircle(0f, 0f, 1f, light);
        });
        BubblePainter.PaintGloss(canvas, Rainbow);
    }
}
