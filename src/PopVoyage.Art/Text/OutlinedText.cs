using SkiaSharp;

namespace PopVoyage.Art.Text;

/// <summary>
/// Text with a dark outline so it reads on any colour. Without a typeface it draws nothing:
/// the sprite stays, only its text is missing.
/// </summary>
public static class OutlinedText
{
    /// <summary>
    /// Draws text centred on (cx, cy) (the middle of the digits' height, not the baseline);
    /// size and outline width in pixels.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKTypeface? typeface, string text, float cx, float cy,
        float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        if (typeface is null || text.Length == 0)
            return;
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.MeasureText("0", out var digitBounds);
        float baseline = cy - digitBounds.MidY;
        using (var stroke = new SKPaint { IsAntialias = true, Color = outline, Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth * 2, StrokeJoin = SKStrokeJoin.Round })
            canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, stroke);
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }
}
