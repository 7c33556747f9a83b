using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Tutorials;

/// <summary>Small drawing steps the tutorial cards share: a framed sky, bubbles at any size, arrows and dotted paths (pixels, y down).</summary>
internal static class CardKit
{
    public static readonly SKColor SkyTop = new(0x8E, 0xD8, 0xFF), SkyBottom = new(0xE4, 0xF6, 0xFF);
    public static readonly SKColor Frame = new(0x2B, 0x25, 0x40);
    public static readonly SKColor Arrow = new(0xFF, 0xF4, 0xB8);
    public static readonly SKColor ArrowEdge = new(0xC0, 0x6A, 0x10);

    public static BubbleHue Hue(string name) => BubblePalette.Hues.First(h => h.Name == name);

    /// <summary>The card's rounded sky with its frame.</summary>
    public static void Backdrop(SKCanvas canvas, int width, int height)
    {
        var rect = new SKRoundRect(new SKRect(4, 4, width - 4, height - 4), 26, 26);
        using (var shader = Paints.Vertical(0, height, SkyTop, SkyBottom))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(rect, fill);
        using var edge = Paints.Stroke(Frame, 6f);
        canvas.DrawRoundRect(rect, edge);
    }

    /// <summary>A glossy bubble of <paramref name="hue"/> centred at (x, y), <paramref name="size"/> pixels wide.</summary>
    public static void Bubble(SKCanvas canvas, float x, float y, float size, BubbleHue hue)
    {
        canvas.Save();
        float scale = size / BubblePalette.Diameter;
        canvas.Translate(x - BubblePalette.SpriteSize * scale / 2f, y - BubblePalette.SpriteSize * scale / 2f);
        canvas.Scale(scale);
        BubblePainter.Paint(canvas, hue);
        canvas.Restore();
    }

    /// <summary>A row of touching bubbles starting at (x, y), one hue name per bubble.</summary>
    public static void Row(SKCanvas canvas, float x, float y, float size, params string[] hues)
    {
        for (int i = 0; i < hues.Length; i++) Bubble(canvas, x + i * size, y, size, Hue(hues[i]));
    }

    /// <summary>A fat outlined arrow from one point to another.</summary>
    public static void ArrowLine(SKCanvas canvas, SKPoint from, SKPoint to, float width = 14f)
    {
        var dir = to - from;
        float length = dir.Length;
        float angle = MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        canvas.Save();
        canvas.Translate(from.X, from.Y);
        canvas.RotateDegrees(angle);
        using var path = new SKPath();
        float head = width * 1.6f, shaft = length - head;
        path.MoveTo(0, -width / 2f);
        path.LineTo(shaft, -width / 2f);
        path.LineTo(shaft, -head / 1.4f);
        path.LineTo(length, 0);
        path.LineTo(shaft, head / 1.4f);
        path.LineTo(shaft, width / 2f);
        path.LineTo(0, width / 2f);
        path.Close();
        using (var fill = Paints.Fill(Arrow)) canvas.DrawPath(path, fill);
        using (var edge = Paints.Stroke(ArrowEdge, 4f)) canvas.DrawPath(path, edge);
        canvas.Restore();
    }

    /// <summary>White dots along the straight legs through <paramref name="points"/>, like the aiming line.</summary>
    public static void DottedPath(SKCanvas canvas, float spacing, float radius, params SKPoint[] points)
    {
        using var dot = Paints.Fill(SKColors.White);
        using var rim = Paints.Stroke(new SKColor(0x2F, 0x7B, 0xFF), 2.5f);
        for (int i = 1; i < points.Length; i++)
        {
            var leg = points[i] - points[i - 1];
            int count = (int)(leg.Length / spacing);
            for (int k = 1; k <= count; k++)
            {
                var p = points[i - 1] + new SKPoint(leg.X * k / count, leg.Y * k / count);
                canvas.DrawCircle(p, radius, dot);
                canvas.DrawCircle(p, radius, rim);
            }
        }
    }

    /// <summary>A soft burst of light behind a blast or a freed buddy.</summary>
    public static void Glow(SKCanvas canvas, SKPoint c, float radius, SKColor colour)
    {
        using var shader = SKShader.CreateRadialGradient(c, radius,
            [colour, ColorMath.Fade(colour, 0f)], [0.2f, 1f], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawCircle(c, radius, fill);
    }
}
