/*
 * Builds one colour's symbol as a fillable path around the origin, which SymbolPainter then scales
 * by a pixel radius and draws. For picks the builder by colour name. Drop, Diamond and Star lay
 * out a sharp contour and pass it through Shapes.Rounded, Wave and Leaf widen centre lines through
 * Outline, Leaf and Flower combine shapes with path operations, and Heart is drawn directly. No
 * state is kept between calls.
 */
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Bubbles;

/// <summary>
/// The colour-blind symbols as filled paths in a box from -1 to 1 (y down), one per colour
/// name: blue drop, cyan wave, green leaf, red heart, purple diamond, pink flower, yellow star.
/// </summary>
public static class SymbolPaths
{
    /// <summary>
    /// The caller owns the returned path and must dispose it, as SymbolPainter does with a using.
    /// The match is exact and case-sensitive, so each name in BubblePalette.Hues needs an arm here
    /// or painting its symbol throws.
    /// </summary>
    public static SKPath For(string colorName) => colorName switch
    {
        "blue" => Drop(),
        "cyan" => Wave(),
        "green" => Leaf(),
        "red" => Heart(),
        "purple" => Diamond(),
        "pink" => Flower(),
        "yellow" => Star(),
        _ => throw new ArgumentOutOfRangeException(nameof(colorName), colorName, "no symbol for this colour"),
    };

    // a pointed top joined by tangent lines to a round belly
    private static SKPath Drop()
    {
        var centre = new SKPoint(0f, 0.3f);
        const float r = 0.64f, tipY = -1f;
        float d = centre.Y - tipY;
        // Angle at the belly's centre between the line up to the tip and the radius to the tangent
        // point. Here d = 1.3, so a = acos(0.64 / 1.3), about 60.5 degrees, and the right tangent
        // point is about (0.56, -0.02).
        float a = MathF.Acos(r / d);
        var right = new SKPoint(centre.X + r * MathF.Sin(a), centre.Y - r * MathF.Cos(a));
        float start = MathF.Atan2(right.Y - centre.Y, right.X - centre.X) * 180f / MathF.PI;
        using var path = new SKPath();
        path.MoveTo(0f, tipY);
        path.LineTo(right);
        // The arc starts at about -29.5 degrees and sweeps 180 + 59 = 239 degrees clockwise
        // through the bottom, ending at the mirrored tangent point on the left, so Close draws the
        // second tangent line.
        path.ArcTo(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, 180f - 2f * start, false);
        path.Close();
        return Shapes.Rounded(path, 0.12f);
    }

    // two stacked waves with round ends
    private static SKPath Wave()
    {
        using var lines = new SKPath();
        foreach (float row in new[] { -0.33f, 0.33f })
        {
            for (int i = 0; i <= 24; i++)
            {
                float x = -0.82f + 1.64f * i / 24f;
                // With y pointing down, subtracting the sine puts the crest above the row: at x =
                // 0.4 the sine is 1 and y = row - 0.2.
                float y = row - 0.2f * MathF.Sin(x * MathF.PI * 1.25f);
                if (i == 0)
                    lines.MoveTo(x, y);
                else
                    lines.LineTo(x, y);
            }
        }
        // Round caps add half the width, 0.17, to each end, so the waves span about -0.99 to 0.99
        // and stay in the box.
        return Outline(lines, 0.34f);
    }

    // an almond on the diagonal with its midrib cut out and a short stem
    private static SKPath Leaf()
    {
        using var blade = new SKPath();
        blade.MoveTo(-0.62f, 0.62f);
        blade.CubicTo(-0.85f, -0.25f, -0.25f, -0.85f, 0.85f, -0.85f);
        blade.CubicTo(0.85f, 0.25f, 0.25f, 0.85f, -0.62f, 0.62f);
        blade.Close();
        using var rib = new SKPath();
        rib.MoveTo(-0.42f, 0.42f);
        rib.LineTo(0.42f, -0.42f);
        using var stem = new SKPath();
        stem.MoveTo(-0.55f, 0.55f);
        stem.LineTo(-0.88f, 0.88f);
        using var ribShape = Outline(rib, 0.14f);
        using var stemShape = Outline(stem, 0.16f);
        // The rib is cut before the stem is added. The stem starts inside the blade at (-0.55,
        // 0.55), so the union joins them into one shape.
        using var cut = blade.Op(ribShape, SKPathOp.Difference);
        return cut.Op(stemShape, SKPathOp.Union);
    }

    private static SKPath Heart()
    {
        var path = new SKPath();
        path.MoveTo(0f, 0.9f);
        path.CubicTo(-0.3f, 0.62f, -1f, 0.2f, -1f, -0.3f);
        path.CubicTo(-1f, -0.78f, -0.42f, -1f, 0f, -0.52f);
        path.CubicTo(0.42f, -1f, 1f, -0.78f, 1f, -0.3f);
        path.CubicTo(1f, 0.2f, 0.3f, 0.62f, 0f, 0.9f);
        path.Close();
        return path;
    }

    private static SKPath Diamond()
    {
        using var path = new SKPath();
        path.MoveTo(0f, -1f);
        path.LineTo(0.78f, 0f);
        path.LineTo(0f, 1f);
        path.LineTo(-0.78f, 0f);
        path.Close();
        return Shapes.Rounded(path, 0.12f);
    }

    private static SKPath Star()
    {
        using var star = Shapes.Star(0f, 0.08f, 1.05f, 0.48f);
        return Shapes.Rounded(star, 0.1f);
    }

    // five round petals with a hole in the middle
    private static SKPath Flower()
    {
        var petals = Shapes.Circle(0f, 0f, 0.5f);
        for (int i = 0; i < 5; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.Tau / 5;
            using var petal = Shapes.Circle(0.56f * MathF.Cos(angle), 0.56f * MathF.Sin(angle), 0.42f);
            // Op returns a new path, so the previous union is disposed before the variable is
            // replaced.
            var joined = petals.Op(petal, SKPathOp.Union);
            petals.Dispose();
            petals = joined;
        }
        // Cut last, because petals reach in to 0.56 - 0.42 = 0.14 from the centre and would cover
        // part of a hole of radius 0.22 made earlier.
        using var hole = Shapes.Circle(0f, 0f, 0.22f);
        using (petals)
            return petals.Op(hole, SKPathOp.Difference);
    }

    /// <summary>
    /// Turns a centre line into the filled area its stroke would cover, since the painter fills
    /// symbols. Simplify then merges overlaps into a new path, and the raw outline is disposed.
    /// </summary>
    private static SKPath Outline(SKPath line, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        paint.GetFillPath(line, result);
        using (result)
            return result.Simplify();
    }
}
