/*
 * Paints four soft-looking pieces, each drawn by its own method that All hands over as a callback.
 * Air, cloud and pollute are drawn straight in unit coordinates through InUnits and make their
 * whole body themselves, while the bandage is laid on a ball made by Orb. Each method works from
 * the back layer to the front, and those that rotate or clip the canvas restore it before drawing
 * what must not be affected.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;
using static PopVoyage.Art.Kinds.KindPalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The soft obstacles: "bubble_air" (a clear ring), "bubble_cloud" (a white puff),
/// "bubble_pollute" (a green smog blob) and "bubble_plaster" (a bandage cross whose pad
/// stays plain for the count-down label).
/// </summary>
public static class SoftPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Sprite("bubble_air", canvas => InUnits(canvas, PaintAir));
        yield return Sprite("bubble_cloud", canvas => InUnits(canvas, PaintCloud));
        yield return Sprite("bubble_pollute", canvas => InUnits(canvas, PaintPollute));
        yield return Sprite("bubble_plaster", canvas => Orb(canvas, KindPalette.Plaster, PaintBandage));
    }

    /// <summary>
    /// No fill here is opaque: the body goes from 0.04 white in the middle to 0.45 at the edge, so
    /// whatever lies behind the sprite shows through.
    /// </summary>
    private static void PaintAir(SKCanvas canvas)
    {
        using (var shader = SKShader.CreateRadialGradient(SKPoint.Empty, 1f,
                   [ColorMath.Fade(SKColors.White, 0.04f), ColorMath.Fade(SKColors.White, 0.1f), ColorMath.Fade(AirRim, 0.45f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawCircle(0f, 0f, 1f, fill);
        using (var ring = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.9f), 6f * Pixel))
            canvas.DrawCircle(0f, 0f, 0.93f, ring);
        using (var rim = Paints.Stroke(AirRim, 2.5f * Pixel))
            canvas.DrawCircle(0f, 0f, 1f, rim);
        // The arc covers 200 to 255 degrees, the upper left, and the dot below sits opposite it at
        // the lower right.
        using (var arc = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.95f), 7f * Pixel))
            canvas.DrawArc(new SKRect(-0.72f, -0.72f, 0.72f, 0.72f), 200f, 55f, false, arc);
        using var dot = Paints.Fill(ColorMath.Fade(SKColors.White, 0.9f));
        canvas.DrawCircle(0.5f, 0.5f, 0.07f, dot);
    }

    private static void PaintCloud(SKCanvas canvas)
    {
        // The circles together reach from y -0.74 to 0.82, which is why the vertical gradient
        // below runs from -0.75 to 0.82; move a circle and those ends need to follow.
        using var puff = KindShapes.Blob((-0.5f, 0.2f, 0.42f), (-0.1f, -0.22f, 0.52f), (0.42f, -0.02f, 0.46f), (0.1f, 0.36f, 0.46f), (0.62f, 0.34f, 0.32f));
        KindShapes.Shadow(canvas, puff);
        using (var shader = Paints.Vertical(-0.75f, 0.82f, SKColors.White, SKColors.White, CloudShade))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(puff, fill);
        KindShapes.Outline(canvas, puff, CloudEdge, 3f);
        KindShapes.Glow(canvas, -0.2f, -0.38f, 0.3f, ColorMath.Fade(SKColors.White, 0.9f));
    }

    private static void PaintPollute(SKCanvas canvas)
    {
        // The central lump reaches past the centres of the outer ones, so the ring of seven joins
        // it without holes.
        var lumps = new List<(float, float, float)> { (0f, 0.04f, 0.64f) };
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7f - 0.3f;
            // Even lumps are larger, which makes the edge uneven; with seven of them, the last and
            // the first are both large neighbours. The farthest reach sideways stays under 0.96.
            float r = i % 2 == 0 ? 0.36f : 0.3f;
            lumps.Add((0.6f * MathF.Cos(a), 0.04f + 0.58f * MathF.Sin(a), r));
        }
        using var blob = KindShapes.Blob([.. lumps]);
        KindShapes.Shadow(canvas, blob);
        KindShapes.FillLit(canvas, blob, ColorMath.Lighten(Smog, 0.35f), Smog, SmogDark);
        canvas.Save();
        // The clip keeps spots and curls inside the blob. It has to be lifted before the outline,
        // or the outer half of that line would be cut away.
        canvas.ClipPath(blob, antialias: true);
        using (var spot = Paints.Fill(ColorMath.Fade(SmogDark, 0.45f)))
        {
            canvas.DrawCircle(0.3f, 0.36f, 0.16f, spot);
            canvas.DrawCircle(-0.4f, 0.44f, 0.1f, spot);
            canvas.DrawCircle(0.5f, -0.3f, 0.08f, spot);
        }
        // curls of smog drifting over it
        using (var curl = Paints.Stroke(ColorMath.Fade(ColorMath.Lighten(Smog, 0.6f), 0.8f), 4f * Pixel))
        {
            canvas.DrawArc(new SKRect(-0.62f, -0.36f, -0.06f, 0.2f), 180f, 230f, false, curl);
            canvas.DrawArc(new SKRect(0.02f, -0.1f, 0.46f, 0.34f), 160f, 220f, false, curl);
        }
        canvas.Restore();
        KindShapes.Outline(canvas, blob, ColorMath.Darken(SmogDark, 0.3f), 3f);
        KindShapes.Glow(canvas, -0.3f, -0.42f, 0.26f, ColorMath.Fade(SKColors.White, 0.7f));
    }

    private static void PaintBandage(SKCanvas canvas)
    {
        foreach (float angle in new[] { 40f, -40f })
        {
            // Each strip needs its own Save and Restore, since rotations add up: without them the
            // second would turn by 40 - 40 = 0 degrees and lie flat.
            canvas.Save();
            canvas.RotateDegrees(angle);
            using var strip = new SKPath();
            // At 2.4 long the strip exceeds the ball's diameter of 2, so its rounded ends fall
            // outside the unit circle.
            strip.AddRoundRect(new SKRect(-1.2f, -0.24f, 1.2f, 0.24f), 0.2f, 0.2f);
            using (var shader = Paints.Vertical(-0.24f, 0.24f, ColorMath.Lighten(Bandage, 0.3f), Bandage, ColorMath.Mix(Bandage, BandageDark, 0.4f)))
            using (var fill = Paints.Fill(shader))
                canvas.DrawPath(strip, fill);
            KindShapes.Outline(canvas, strip, BandageDark, 2f);
            using var hole = Paints.Fill(ColorMath.Fade(BandageDark, 0.6f));
            // The holes start at 0.62 from the middle, clear of the pad, which reaches only 0.3.
            foreach (float x in new[] { -0.8f, -0.62f, 0.62f, 0.8f })
            {
                canvas.DrawCircle(x, -0.09f, 0.03f, hole);
                canvas.DrawCircle(x, 0.09f, 0.03f, hole);
            }
            canvas.Restore();
        }
        // The pad is drawn after both strips and outside their rotation, so it lies upright over
        // the crossing.
        using var pad = new SKPath();
        pad.AddRoundRect(new SKRect(-0.3f, -0.3f, 0.3f, 0.3f), 0.1f, 0.1f);
        using (var fill = Paints.Fill(BandagePad))
            canvas.DrawPath(pad, fill);
        KindShapes.Outline(canvas, pad, ColorMath.Fade(BandageDark, 0.7f), 1.5f);
    }
}
