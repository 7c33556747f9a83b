using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Bubbles.BubblePalette;

namespace PopVoyage.Art.Groups;

/// <summary>
/// The glossy finish of the plain bubble, for any outline: drop shadow, lit body, edge shade
/// that follows the outline, rim light, specular highlight, outline. The layers are separate
/// so glass kinds can draw their content between body and finish.
/// </summary>
public static class Gloss
{
    public static void Shadow(SKCanvas canvas, SKPath shape)
    {
        using var shadow = Paints.Soft(BubblePalette.Shadow, ShadowBlur);
        canvas.Save();
        canvas.Translate(0f, ShadowOffset);
        canvas.DrawPath(shape, shadow);
        canvas.Restore();
    }

    /// <summary>The saturated body, lit from the upper left of the shape's bounds.</summary>
    public static void Body(SKCanvas canvas, SKPath shape, SKColor body, SKColor deep) =>
        Fill(canvas, shape, [ColorMath.Lighten(body, CoreLighten), body, ColorMath.Mix(body, deep, EdgeDeepen)], [0f, 0.4f, 1f]);

    /// <summary>Fills the shape with a radial gradient lit from its upper left, as the bubble's body is.</summary>
    public static void Fill(SKCanvas canvas, SKPath shape, SKColor[] colors, float[] stops)
    {
        var b = shape.Bounds;
        var light = new SKPoint(b.Left + 0.325f * b.Width, b.Top + 0.3f * b.Height);
        using var shader = SKShader.CreateRadialGradient(light, 0.8f * MathF.Max(b.Width, b.Height), colors, stops, SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(shape, fill);
    }

    /// <summary>
    /// Everything over the body: the edge deepening towards the outline, light bouncing into
    /// the lower edge, the highlight on the disc at highlightCentre (radius r) and the outline.
    /// </summary>
    public static void Finish(SKCanvas canvas, SKPath shape, SKColor body, SKColor deep, float edge, SKPoint highlightCentre, float r)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using (var shade = Paints.Soft(ColorMath.Fade(ColorMath.Mix(body, deep, 0.8f), edge), 0.14f * r))
        {
            shade.Style = SKPaintStyle.Stroke;
            shade.StrokeWidth = 0.42f * r;
            canvas.DrawPath(shape, shade);
        }
        var rim = ColorMath.Lighten(body, RimLighten);
        using (var shader = Paints.Vertical(b.MidY, b.Bottom, ColorMath.Fade(rim, 0f), ColorMath.Fade(rim, 0.8f)))
        using (var glow = Paints.Fill(shader))
        {
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 0.16f * r;
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f * r);
            canvas.DrawPath(shape, glow);
        }
        canvas.Restore();

        Highlight(canvas, highlightCentre, r, 1f);
        using var outline = Paints.Stroke(ColorMath.Darken(deep, OutlineDarken), OutlineWidth);
        canvas.DrawPath(shape, outline);
    }

    /// <summary>The bubble's soft specular spot on a disc of radius r at centre, at the given strength.</summary>
    public static void Highlight(SKCanvas canvas, SKPoint centre, float r, float strength)
    {
        canvas.Save();
        canvas.Translate(centre.X - 0.36f * r, centre.Y - 0.42f * r);
        canvas.RotateDegrees(-40f);
        canvas.Scale(1f, 0.62f);
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, SpecularRadius * r,
            [ColorMath.Fade(SKColors.White, 0.95f * strength), ColorMath.Fade(SKColors.White, 0.55f * strength), ColorMath.Fade(SKColors.White, 0f)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var spot = Paints.Fill(shader);
        canvas.DrawCircle(0, 0, SpecularRadius * r, spot);
        canvas.Restore();
    }
}
