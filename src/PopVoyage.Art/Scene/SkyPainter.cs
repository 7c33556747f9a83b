/*
 * Paints the whole backdrop into one opaque-backed sprite, from far to near: gradient, sun glow,
 * clouds, then the hill ranges. Each layer covers the ones before it, so the order of the calls
 * and of the hill entries matters. Positions and colours come from the palette, and the two
 * helpers only turn one entry each into a filled path.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Scene.ScenePalette;

namespace PopVoyage.Art.Scene;

/// <summary>"bg_sky": the field's background, a soft sky with a sun glow, clouds and distant hills.</summary>
public static class SkyPainter
{
    public static SpritePainter Create() =>
        new("bg_sky", SkyWidth, SkyHeight, Paint) { PixelsPerUnit = SkyWidth / 11f };

    private static void Paint(SKCanvas canvas)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SkyHeight), SkyGradient, SkyStops, SKShaderTileMode.Clamp))
        using (var sky = Paints.Fill(shader))
            canvas.DrawRect(0, 0, SkyWidth, SkyHeight, sky);

        // The gradient reaches zero opacity at the circle's own radius, so the circle shows no
        // rim.
        using (var shader = SKShader.CreateRadialGradient(SunCentre, SunRadius, [SunGlow, ColorMath.Fade(SunGlow, 0f)], SKShaderTileMode.Clamp))
        using (var sun = Paints.Fill(shader))
            canvas.DrawCircle(SunCentre, SunRadius, sun);

        foreach (var (x, y, scale) in Clouds)
            DrawCloud(canvas, x, y, scale);

        foreach (var hill in Hills)
            DrawHills(canvas, hill.Top, hill.Bottom, hill.Base, hill.Wave, hill.Waves, hill.Phase);
    }

    // a puff of overlapping circles on a flat base, its underside a little shaded
    private static void DrawCloud(SKCanvas canvas, float x, float y, float scale)
    {
        (float Dx, float Dy, float R)[] puffs = [(-48, 8, 26), (-18, -12, 34), (20, -18, 38), (54, 2, 28), (4, 12, 30)];
        using var shape = new SKPath();
        foreach (var (dx, dy, r) in puffs)
            shape.AddCircle(x + dx * scale, y + dy * scale, r * scale);
        // Merges the circles into one outline, whose bounds then place a single gradient over the
        // whole cloud instead of one per puff.
        using var cloud = shape.Simplify();
        var bounds = cloud.Bounds;
        // The light colour is given twice, which holds the shading back to the lower part.
        using (var shader = Paints.Vertical(bounds.Top, bounds.Bottom, CloudLight, CloudLight, CloudShade))
        using (var paint = Paints.Fill(shader))
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            canvas.DrawPath(cloud, paint);
        }
    }

    // one range of rolling hills from the bottom edge up to about baseHeight + wave
    private static void DrawHills(SKCanvas canvas, SKColor top, SKColor bottom, float baseHeight, float wave, float waves, float phase)
    {
        using var path = new SKPath();
        path.MoveTo(0, SkyHeight);
        const int steps = 64;
        for (int i = 0; i <= steps; i++)
        {
            float x = SkyWidth * i / (float)steps;
            float t = x / SkyWidth * MathF.Tau * waves + phase;
            // The weights add up to 1, so the height stays within baseHeight plus or minus wave:
            // 194 to 266 for the farthest range.
            float height = baseHeight + wave * (0.7f * MathF.Sin(t) + 0.3f * MathF.Sin(2.3f * t + 1f));
            path.LineTo(x, SkyHeight - height);
        }
        path.LineTo(SkyWidth, SkyHeight);
        path.Close();
        // The highest point the wave can reach, y = 896 - 230 - 36 = 630 for the farthest range,
        // so the gradient's top colour starts no lower than any peak.
        float crest = SkyHeight - baseHeight - wave;
        using var shader = Paints.Vertical(crest, SkyHeight, top, bottom);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
    }
}
