/*
 * Paints a small square frame that can be stretched to any field size by its slices. The layers go
 * down in a fixed order: veil, inner shadow, gradient border, then the thin edge lines that cover
 * the seams between them. All shapes derive from one outer rectangle, so the layers stay
 * concentric when the palette's sizes change.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Scene.ScenePalette;

namespace PopVoyage.Art.Scene;

/// <summary>
/// "field_frame": the playfield's border as a nine-slice; the centre is a faint veil that
/// stretches over the field.
/// </summary>
public static class FieldFramePainter
{
    /// <summary>
    /// Insets of 36 on an 80 px sprite leave 8 px to stretch. The rounded corners end at 1.5 + 26 =
    /// 27.5 px, inside the insets, so they are not distorted.
    /// </summary>
    public static SpritePainter Create() =>
        new("field_frame", FrameSize, FrameSize, Paint) { Slices = SliceInsets.All(FrameInset) };

    private static void Paint(SKCanvas canvas)
    {
        const float half = FrameBorder / 2f;
        var outer = new SKRect(1.5f, 1.5f, FrameSize - 1.5f, FrameSize - 1.5f);
        var inner = SKRect.Inflate(outer, -FrameBorder, -FrameBorder);
        float innerRadius = FrameRadius - FrameBorder;

        using (var veil = Paints.Fill(FrameInside))
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, veil);

        // the field sinks a little under the border
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(inner, innerRadius, innerRadius);
            canvas.Save();
            // The blurred stroke straddles the inner edge; the clip keeps only the part that falls
            // on the field.
            canvas.ClipPath(clip, antialias: true);
            using var shade = Paints.Stroke(FrameInnerShadow, 6f);
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawRoundRect(SKRect.Inflate(inner, 1f, 1f), innerRadius, innerRadius, shade);
            canvas.Restore();
        }

        // A stroke spreads evenly about its path, so the path runs mid-border: 12 px wide, it
        // reaches exactly from outer to inner.
        var band = SKRect.Inflate(outer, -half, -half);
        using (var shader = Paints.Vertical(outer.Top, outer.Bottom, FrameLight, FrameDark))
        using (var border = Paints.Stroke(SKColors.White, FrameBorder))
        {
            border.Shader = shader;
            canvas.DrawRoundRect(band, FrameRadius - half, FrameRadius - half, border);
        }
        using var edge = Paints.Stroke(FrameEdge, 2.5f);
        canvas.DrawRoundRect(outer, FrameRadius, FrameRadius, edge);
        canvas.DrawRoundRect(inner, innerRadius, innerRadius, edge);
    }
}
