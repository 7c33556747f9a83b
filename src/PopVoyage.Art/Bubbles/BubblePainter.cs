using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Bubbles.BubblePalette;

namespace PopVoyage.Art.Bubbles;

/// <summary>The glossy bubble of one colour: "bubble_" + colour name.</summary>
public static class BubblePainter
{
    public static SpritePainter For(BubbleHue hue) =>
        new("bubble_" + hue.Name, SpriteSize, SpriteSize, canvas => Paint(canvas, hue)) { PixelsPerUnit = PixelsPerUnit };

    /// <summary>Radius of the disc in pixels, to the middle of its outline.</summary>
    public const float Radius = Diameter / 2f - OutlineWidth / 2f;

    /// <summary>Draws a bubble of the hue centred in a SpriteSize square: shadow, body, gloss.</summary>
    public static void Paint(SKCanvas canvas, BubbleHue hue)
    {
        PaintShadow(canvas);
        PaintBody(canvas, hue);
        PaintGloss(canvas, hue);
    }

    /// <summary>The faint drop shadow under the disc.</summary>
    public static void PaintShadow(SKCanvas canvas)
    {
        float c = SpriteSize / 2f;
        using var shadow = Paints.Soft(Shadow, ShadowBlur);
        canvas.DrawCircle(c, c + ShadowOffset, Radius, shadow);
    }

    /// <summary>The shaded body of the disc with its bounced rim light; details go on top of it.</summary>
    public static void PaintBody(SKCanvas canvas, BubbleHue hue)
    {
        var body = hue.Body;
        float c = SpriteSize / 2f;
        const float r = Radius;

        // body: lit from the upper left, saturated in the middle, deeper towards the edge
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c - 0.35f * r, c - 0.4f * r), 1.6f * r,
                   [ColorMath.Lighten(body, CoreLighten), body, ColorMath.Mix(body, hue.Deep, EdgeDeepen)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawCircle(c, c, r, fill);

        // light bouncing back into the lower edge
        using (var circle = Shapes.Circle(c, c, r))
        {
            canvas.Save();
            canvas.ClipPath(circle, antialias: true);
            var rim = ColorMath.Lighten(body, RimLighten);
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c - 0.25f * r), 1.25f * r,
                       [ColorMath.Fade(rim, 0f), ColorMath.Fade(rim, 0f), ColorMath.Fade(rim, 0.75f)], [0f, 0.78f, 1f], SKShaderTileMode.Clamp))
            using (var glow = Paints.Fill(shader))
                canvas.DrawCircle(c, c, r, glow);
            canvas.Restore();
        }
    }

    /// <summary>The specular highlight and the outline, drawn last so details sit under the glass.</summary>
    public static void PaintGloss(SKCanvas canvas, BubbleHue hue)
    {
        float c = SpriteSize / 2f;
        const float r = Radius;

        // one soft specular highlight, upper left
        canvas.Save();
        canvas.Translate(c - 0.36f * r, c - 0.42f * r);
        canvas.RotateDegrees(-40f);
        using (var shader = SKShader.CreateRadialGradient(SKPoint.Empty, SpecularRadius * r,
                   [ColorMath.Fade(SKColors.White, 0.95f), ColorMath.Fade(SKColors.White, 0.55f), ColorMath.Fade(SKColors.White, 0f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var spot = Paints.Fill(shader))
        {
            canvas.Scale(1f, 0.62f);
            canvas.DrawCircle(0, 0, SpecularRadius * r, spot);
        }
        canvas.Restore();

        using var outline = Paints.Stroke(ColorMath.Darken(hue.Deep, OutlineDarken), OutlineWidth);
        canvas.DrawCircle(c, c, r, outline);
    }
}
