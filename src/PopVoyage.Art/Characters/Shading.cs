using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Characters.CharacterPalette;

namespace PopVoyage.Art.Characters;

/// <summary>Drawing steps every character part shares, in world units on a part's canvas.</summary>
internal static class Shading
{
    /// <summary>
    /// Fills <paramref name="path"/> with a body colour lit from the upper left (light, base,
    /// deep towards the lower right) and strokes it with the cast's outline.
    /// </summary>
    public static void Body(SKCanvas canvas, SKPath path, SKColor light, SKColor body, SKColor deep)
    {
        var bounds = path.Bounds;
        var centre = new SKPoint(bounds.MidX - bounds.Width * 0.2f, bounds.MidY - bounds.Height * 0.25f);
        float radius = Math.Max(bounds.Width, bounds.Height) * 0.85f;
        using (var shader = SKShader.CreateRadialGradient(centre, radius, [light, body, deep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(path, fill);
        Outline(canvas, path, deep);
    }

    /// <summary>The outline of a part whose body colour is <paramref name="deep"/> at its darkest.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, SKColor deep)
    {
        using var stroke = Paints.Stroke(ColorMath.Mix(deep, Ink, 0.6f), CharacterPalette.Outline);
        canvas.DrawPath(path, stroke);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var fill = Paints.Fill(color);
        canvas.DrawPath(path, fill);
    }

    /// <summary>A soft white sheen: an ellipse of the given size, fading out, turned by degrees.</summary>
    public static void Sheen(SKCanvas canvas, float x, float y, float width, float height, float degrees, float alpha)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(1f, height / width);
        using (var shader = SKShader.CreateRadialGradient(SKPoint.Empty, width / 2f,
                   [ColorMath.Fade(SKColors.White, alpha), ColorMath.Fade(SKColors.White, 0f)], [0.2f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawCircle(0, 0, width / 2f, fill);
        canvas.Restore();
    }

    /// <summary>A blurred ellipse under a character's feet.</summary>
    public static void GroundShadow(SKCanvas canvas, float width, float height)
    {
        using var soft = Paints.Soft(GroundShadowColor, height * 0.18f);
        canvas.DrawOval(0, 0, width * 0.4f, height * 0.32f, soft);
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }
}
