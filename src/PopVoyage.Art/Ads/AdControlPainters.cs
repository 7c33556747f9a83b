/*
 * Builds the painters for the ad's countdown ring, close button and banner. The factories only
 * pair a name and size with a paint callback, which runs later, when the atlas is built and
 * possibly on several threads at once. The callbacks therefore draw from their arguments and
 * AdPalette's constants and keep no state.
 */
using System.Globalization;
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Ads.AdPalette;

namespace PopVoyage.Art.Ads;

/// <summary>The house ads' controls: the countdown ring frames, the close button and the banner strip.</summary>
public static class AdControlPainters
{
    /// <summary>Frames of the countdown ring after the full one.</summary>
    public const int RingSteps = 24;

    /// <summary>
    /// "ads_ring_00" (all time left) to "ads_ring_" + steps (none left): a dark disc whose
    /// gold arc shrinks clockwise from the top as the countdown runs.
    /// </summary>
    public static IEnumerable<SpritePainter> Rings(int steps)
    {
        // The bound is inclusive, so 24 steps give 25 sprites, 00 to 24. Steps must be at least 1,
        // as the share left is divided by it.
        for (int i = 0; i <= steps; i++)
        {
            // Declared inside the loop so each callback captures its own value, for example 0.75
            // at step 6 of 24; the last step gives exactly 0.
            float left = 1f - i / (float)steps;
            yield return new SpritePainter("ads_ring_" + i.ToString("00", CultureInfo.InvariantCulture), RingSize, RingSize, c => PaintRing(c, left)) { PixelsPerUnit = 1f };
        }
    }

    public static SpritePainter Close() => new("ads_close", CloseSize, CloseSize, PaintClose) { PixelsPerUnit = 1f };

    /// <summary>"ads_banner": a nine-slice band with a bubble trio in its fixed left end.</summary>
    public static SpritePainter Banner() =>
        new("ads_banner", BannerWidth, BannerHeight, PaintBanner)
        {
            PixelsPerUnit = 1f,
            Slices = new SliceInsets(BannerLeftInset, BannerRightInset, 0, 0),
        };

    private static void PaintRing(SKCanvas canvas, float left)
    {
        const float c = RingSize / 2f;
        using (var disc = Paints.Fill(RingDisc))
            canvas.DrawCircle(c, c, c - 6f, disc);
        // The 12 px stroke is centred on radius 48 and covers 42 to 54, leaving 4 px of the 58 px
        // disc as a dark margin.
        const float r = c - 16f;
        using (var track = Paints.Stroke(RingTrack, 12f))
            canvas.DrawCircle(c, c, r, track);
        if (left <= 0f) return;
        using var arc = Paints.Stroke(Gold, 12f);
        arc.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        // Angles start at three o'clock, so -90 is the top, and a positive sweep runs clockwise.
        // The start stays put while the far end draws back: 0.75 left sweeps 270 degrees and ends
        // at nine o'clock.
        path.AddArc(new SKRect(c - r, c - r, c + r, c + r), -90f, 360f * left);
        canvas.DrawPath(path, arc);
    }

    private static void PaintClose(SKCanvas canvas)
    {
        const float c = CloseSize / 2f;
        using (var shadow = Paints.Soft(Shadow, 4f))
            canvas.DrawCircle(c, c + 4f, c - 8f, shadow);
        using (var rim = Paints.Fill(Edge))
            canvas.DrawCircle(c, c, c - 8f, rim);
        using (var shader = Paints.Vertical(14f, CloseSize - 14f, CloseFace, CloseDeep))
        using (var face = Paints.Fill(shader))
            canvas.DrawCircle(c, c, c - 14f, face);
        using var cross = Paints.Stroke(Edge, 9f);
        cross.StrokeCap = SKStrokeCap.Round;
        // With its round caps the cross reaches about 26 px from the centre, within the face's
        // radius of 34.
        const float arm = 15f;
        canvas.DrawLine(c - arm, c - arm, c + arm, c + arm, cross);
        canvas.DrawLine(c + arm, c - arm, c - arm, c + arm, cross);
    }

    private static void PaintBanner(SKCanvas canvas)
    {
        // The band starts 2 px under the 8 px gold line drawn next, so no gap can show between
        // them.
        var band = new SKRect(0f, 6f, BannerWidth, BannerHeight);
        using (var shader = Paints.Vertical(band.Top, band.Bottom, Ribbon, RibbonDeep))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRect(band, fill);
        using (var edge = Paints.Fill(Gold))
            canvas.DrawRect(new SKRect(0f, 0f, BannerWidth, 8f), edge);
        // The bubbles must stay left of BannerLeftInset, or stretching the middle would distort
        // them: the rightmost ends at 92 + 14 = 106, below 120.
        foreach (var (x, y, r, color) in new[] { (34f, 60f, 20f, SailStripe), (66f, 44f, 16f, Sun), (92f, 66f, 14f, SkyTop) })
        {
            using var body = Paints.Fill(color);
            canvas.DrawCircle(x, y, r, body);
            using var gloss = Paints.Fill(SKColors.White.WithAlpha(0xB0));
            canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, gloss);
        }
    }
}
