using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;

namespace PopVoyage.Art.Kinds;

/// <summary>Small motifs several kinds share, drawn in disc units (see <see cref="KindCanvas"/>).</summary>
public static class KindShapes
{
    /// <summary>A drop with its tip up: a round belly of radius r at (x, y) and a tip 1.45 r above it.</summary>
    public static SKPath Teardrop(float x, float y, float r)
    {
        float tipY = y - 1.45f * r;
        float a = MathF.Acos(r / (y - tipY));
        float start = MathF.Atan2(-r * MathF.Cos(a), r * MathF.Sin(a)) * 180f / MathF.PI;
        var path = new SKPath();
        path.MoveTo(x, tipY);
        path.LineTo(x + r * MathF.Sin(a), y - r * MathF.Cos(a));
        path.ArcTo(new SKRect(x - r, y - r, x + r, y + r), start, 180f - 2f * start, false);
        path.Close();
        return path;
    }

    /// <summary>The union of circles given as (x, y, r): puffs, blobs and lumps.</summary>
    public static SKPath Blob(params (float X, float Y, float R)[] circles)
    {
        var blob = new SKPath();
        foreach (var (x, y, r) in circles)
        {
            using var circle = Shapes.Circle(x, y, r);
            var joined = blob.Op(circle, SKPathOp.Union);
            blob.Dispose();
            blob = joined;
        }
        return blob;
    }

    /// <summary>A four-pointed twinkle with a soft glow around it.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using (var glow = Paints.Soft(ColorMath.Fade(color, 0.55f), size * 0.35f))
            canvas.DrawCircle(x, y, size * 0.35f, glow);
        using var star = Shapes.Star(x, y, size, 0.22f, points: 4);
        using var fill = Paints.Fill(color);
        canvas.DrawPath(star, fill);
    }

    /// <summary>A round glow fading out from the centre colour.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            [color, ColorMath.Fade(color, color.Alpha / 255f * 0.45f), ColorMath.Fade(color, 0f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A small lit dome: rivets and bolt heads.</summary>
    public static void Rivet(SKCanvas canvas, float x, float y, float r, SKColor light, SKColor dark)
    {
        using (var shadow = Paints.Soft(ColorMath.Fade(SKColors.Black, 0.35f), Pixel * 1.2f))
            canvas.DrawCircle(x, y + r * 0.3f, r, shadow);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x - 0.35f * r, y - 0.4f * r), 1.4f * r,
            [ColorMath.Lighten(light, 0.6f), light, dark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>A little see-through bubble: a tinted fill, a light rim and a glint.</summary>
    public static void TinyBubble(SKCanvas canvas, float x, float y, float r, SKColor tint)
    {
        using (var fill = Paints.Fill(ColorMath.Fade(tint, 0.55f)))
            canvas.DrawCircle(x, y, r, fill);
        using (var rim = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.85f), MathF.Max(1.6f * Pixel, r * 0.16f)))
            canvas.DrawCircle(x, y, r, rim);
        using var glint = Paints.Fill(SKColors.White);
        canvas.DrawCircle(x - 0.38f * r, y - 0.38f * r, r * 0.24f, glint);
    }

    /// <summary>Fills path with a gradient from light (upper left) to dark (lower right) over its bounds.</summary>
    public static void FillLit(SKCanvas canvas, SKPath path, SKColor light, SKColor mid, SKColor dark)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(b.Left + 0.32f * b.Width, b.Top + 0.28f * b.Height),
            0.95f * MathF.Max(b.Width, b.Height), [light, mid, dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Strokes path with a colour, width in sprite pixels.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float pixels)
    {
        using var paint = Paints.Stroke(color, pixels * Pixel);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow of path, a little below it.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path)
    {
        canvas.Save();
        canvas.Translate(0f, Bubbles.BubblePalette.ShadowOffset * Pixel);
        using var paint = Paints.Soft(Bubbles.BubblePalette.Shadow, Bubbles.BubblePalette.ShadowBlur * Pixel);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
