using SkiaSharp;

namespace PopVoyage.Art.Drawing;

/// <summary>Path shapes shared by several sprite families. Angles in radians, y down.</summary>
public static class Shapes
{
    /// <summary>
    /// A star with <paramref name="points"/> tips around (cx, cy), the first tip straight up;
    /// innerRatio is the inner radius over the outer one.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float innerRatio, int points = 5)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : outer * innerRatio;
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// A new path: the given one with its corners rounded by radius (Skia's corner path
    /// effect). The given path stays the caller's to dispose.
    /// </summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    /// <summary>The rectangle moved by (dx, dy).</summary>
    public static SKRect Moved(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }
}
