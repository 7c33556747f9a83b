/*
 * Paints the card as stacked rounded rectangles, from the shadow up to the gradient body, each
 * smaller than the one beneath so that a rim of it shows.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Ui.UiPalette;

namespace PopVoyage.Art.Ui;

/// <summary>"ui_panel": a rounded card as a nine-slice, its shadow inside the sprite's margin.</summary>
public static class PanelPainter
{
    public static SpritePainter Create() =>
        new("ui_panel", PanelSize, PanelSize, Paint) { PixelsPerUnit = 1f, Slices = SliceInsets.All(PanelInset) };

    private static void Paint(SKCanvas canvas)
    {
        // Spans 12 to 92 across and 8 to 90 down. The bottom corners start curving at 90 - 30 =
        // 60, exactly where the 44-pixel bottom slice begins, so a larger radius would reach into
        // the stretched centre.
        var card = new SKRect(PanelMargin, PanelMargin - 4f, PanelSize - PanelMargin, PanelSize - PanelMargin - 2f);

        using (var shadow = Paints.Soft(PanelShadow, 5f))
            canvas.DrawRoundRect(Shapes.Moved(SKRect.Inflate(card, 1f, 1f), 0f, 5f), PanelRadius, PanelRadius, shadow);

        using (var edge = Paints.Fill(PanelEdge))
            canvas.DrawRoundRect(card, PanelRadius, PanelRadius, edge);
        var border = SKRect.Inflate(card, -2.5f, -2.5f);
        using (var light = Paints.Fill(PanelBorder))
            canvas.DrawRoundRect(border, PanelRadius - 2.5f, PanelRadius - 2.5f, light);
        var body = SKRect.Inflate(border, -5f, -5f);
        using var shader = Paints.Vertical(body.Top, body.Bottom, PanelTop, PanelBottom);
        using var fill = Paints.Fill(shader);
        // The 7.5 is the sum of both insets, 2.5 and 5, which keeps the corners concentric.
        canvas.DrawRoundRect(body, PanelRadius - 7.5f, PanelRadius - 7.5f, fill);
    }
}
