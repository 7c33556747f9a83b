/*
 * Supplies the promoted-app sprites: three stretchable frames and three fixed pictures. All hands
 * out the painters, and their callbacks run when the atlas is built. The frames share one size,
 * one set of slice insets and the rectangle from FrameRect, so their corners stay within the fixed
 * parts when the middle stretches.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Ads.AdPalette;

namespace PopVoyage.Art.Ads;

/// <summary>The promoted-app sprites: panel, tile and strip frames, the picture placeholder, the loading spinner and the download marker.</summary>
public static class PromoPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Frame("promo_panel", PaintPanel);
        yield return Frame("promo_tile", PaintTile);
        yield return Frame("promo_strip", PaintStrip);
        yield return new SpritePainter("promo_placeholder", IconSize * 2, IconSize * 2, PaintPlaceholder) { PixelsPerUnit = 1f };
        yield return new SpritePainter("promo_spinner", IconSize / 2, IconSize / 2, PaintSpinner) { PixelsPerUnit = 1f };
        yield return new SpritePainter("promo_download", IconSize / 2, IconSize / 2, PaintDownload) { PixelsPerUnit = 1f };
    }

    private static SpritePainter Frame(string name, Action<SKCanvas> paint) =>
        new(name, FrameSize, FrameSize, paint) { PixelsPerUnit = 1f, Slices = SliceInsets.All(FrameInset) };

    /// <summary>
    /// The bottom margin is 12 against 8 at the top because the panel's and tile's shadows are
    /// moved 4 px down; the rectangle ends at y 92 and the shadow's shape at 96 of 104.
    /// </summary>
    private static SKRect FrameRect => new(10f, 8f, FrameSize - 10f, FrameSize - 12f);

    private static void PaintPanel(SKCanvas canvas)
    {
        var card = FrameRect;
        using (var shadow = Paints.Soft(Shadow, 5f))
            canvas.DrawRoundRect(Shapes.Moved(card, 0f, 4f), 30f, 30f, shadow);
        using (var edge = Paints.Fill(Gold))
            canvas.DrawRoundRect(card, 30f, 30f, edge);
        // Inset and radius both shrink by 5, so the gold rim keeps its width around the corners.
        var body = SKRect.Inflate(card, -5f, -5f);
        using var shader = Paints.Vertical(body.Top, body.Bottom, PanelTop, PanelBottom);
        using var fill = Paints.Fill(shader);
        canvas.DrawRoundRect(body, 25f, 25f, fill);
    }

    private static void PaintTile(SKCanvas canvas)
    {
        var tile = FrameRect;
        using (var shadow = Paints.Soft(Shadow, 4f))
            canvas.DrawRoundRect(Shapes.Moved(tile, 0f, 4f), 24f, 24f, shadow);
        using (var edge = Paints.Fill(TileEdge))
            canvas.DrawRoundRect(tile, 24f, 24f, edge);
        // One opaque colour fills the whole centre slice, so AtlasBuilder can record it as the
        // frame's flat centre; the panel's and strip's gradients rule that out for them.
        using var face = Paints.Fill(TileFace);
        canvas.DrawRoundRect(SKRect.Inflate(tile, -5f, -5f), 19f, 19f, face);
    }

    private static void PaintStrip(SKCanvas canvas)
    {
        var band = FrameRect;
        using var shader = Paints.Vertical(band.Top, band.Bottom, StripTop, StripBottom);
        using var fill = Paints.Fill(shader);
        canvas.DrawRoundRect(band, 30f, 30f, fill);
        using var edge = Paints.Stroke(Edge, 3f);
        // Inset by 2, the 3 px stroke covers 0.5 to 3.5 px from the band's edge and so stays
        // inside the band.
        canvas.DrawRoundRect(SKRect.Inflate(band, -2f, -2f), 28f, 28f, edge);
    }

    // a picture that has not arrived: hills under a sun on a soft card, drawn at twice the
    // icon size since the large tile shows it big
    private static void PaintPlaceholder(SKCanvas canvas)
    {
        // Everything below is in 128 px icon coordinates; this doubles it to fill the 256 px
        // sprite, so it has to come first.
        canvas.Scale(2f);
        var card = new SKRect(4f, 4f, IconSize - 4f, IconSize - 4f);
        using (var back = Paints.Fill(PlaceholderBack))
            canvas.DrawRoundRect(card, 18f, 18f, back);
        using var ink = Paints.Fill(PlaceholderInk);
        // Sun and hills share one ink and need a gap to read apart: the sun ends at y 53, above
        // the peak under it at 68.
        canvas.DrawCircle(88f, 40f, 13f, ink);
        using var hills = new SKPath();
        hills.MoveTo(14f, 104f);
        hills.LineTo(48f, 56f);
        hills.LineTo(72f, 86f);
        hills.LineTo(88f, 68f);
        hills.LineTo(114f, 104f);
        hills.Close();
        canvas.DrawPath(hills, ink);
    }

    private static void PaintSpinner(SKCanvas canvas)
    {
        // The sprite is half of IconSize wide, so a quarter of it, 32, is the centre.
        const float c = IconSize / 4f;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            // Dots grow stronger and larger clockwise, with alpha from 60 to 228. The cast to byte
            // limits the count at this step: a tenth dot would need 276.
            using var dot = Paints.Fill(TileEdge.WithAlpha((byte)(60 + i * 24)));
            // Sine for x and minus cosine for y put dot 0 at the top and go clockwise: dot 2, at
            // 90 degrees, lands at (54, 32).
            canvas.DrawCircle(c + MathF.Sin(angle) * 22f, c - MathF.Cos(angle) * 22f, 4f + i * 0.5f, dot);
        }
    }

    private static void PaintDownload(SKCanvas canvas)
    {
        const float c = IconSize / 4f;
        using (var rim = Paints.Fill(Edge))
            canvas.DrawCircle(c, c, c - 2f, rim);
        // The gradient spans y 6 to 58, exactly the face's top and bottom (32 less and plus 26).
        using (var shader = Paints.Vertical(6f, IconSize / 2f - 6f, Download, DownloadDeep))
        using (var face = Paints.Fill(shader))
            canvas.DrawCircle(c, c, c - 6f, face);
        using var arrow = Paints.Stroke(Edge, 6f);
        arrow.StrokeCap = SKStrokeCap.Round;
        arrow.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawLine(c, c - 14f, c, c + 8f, arrow);
        // Left open, so the stroke draws a chevron whose tip, at y 42, meets the shaft's end.
        using var head = new SKPath();
        head.MoveTo(c - 10f, c);
        head.LineTo(c, c + 10f);
        head.LineTo(c + 10f, c);
        canvas.DrawPath(head, arrow);
        // The tray line under the arrow. Its ends with their round caps reach about 24 px from the
        // centre, inside the face's 26.
        canvas.DrawLine(c - 13f, c + 17f, c + 13f, c + 17f, arrow);
    }
}
