/*
 * Paints five unrelated pieces, each by its own method passed on as a callback in All. Four are
 * motifs drawn on a ball from Orb in their own palette entry; the nugget uses InUnits and makes
 * its own body. Within a method the drawing order does the work of hiding joints and making
 * borders, often by stroking the same path wide and dark first, then narrow and light. Clips and
 * rotations are undone before the parts that must stay whole or upright.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;
using static PopVoyage.Art.Kinds.KindPalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The remaining pieces: "bubble_random" (a pearl with a question mark), "bubble_sky" (an
/// anchor under a balloon), "bubble_gold" (a gold nugget), "bubble_time_poison" (an
/// hourglass of toxic sand) and "bubble_step_bubble" (a ring of arrows that gives moves).
/// The time poison and the step bubble keep their middle plain for the game's counter label.
/// </summary>
public static class TokenPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Sprite("bubble_random", canvas => Orb(canvas, KindPalette.Random, PaintRandom));
        yield return Sprite("bubble_sky", canvas => Orb(canvas, KindPalette.Sky, PaintBalloon));
        yield return Sprite("bubble_gold", canvas => InUnits(canvas, PaintNugget));
        yield return Sprite("bubble_time_poison", canvas => Orb(canvas, KindPalette.TimePoison, PaintHourglass));
        yield return Sprite("bubble_step_bubble", canvas => Orb(canvas, Step, PaintArrows));
    }

    private static void PaintRandom(SKCanvas canvas)
    {
        // a pearly sheen of soft colours behind the mark
        canvas.Save();
        // The turn moves only where the sweep's colours start, as the circle looks the same at any
        // angle; it is undone so that the mark stands upright.
        canvas.RotateDegrees(-30f);
        using (var shader = SKShader.CreateSweepGradient(SKPoint.Empty, [.. RainbowWheel().Select(c => ColorMath.Fade(ColorMath.Lighten(c, 0.35f), 0.6f))]))
        using (var sheen = Paints.Fill(shader))
            canvas.DrawCircle(0f, 0f, 1f, sheen);
        canvas.Restore();
        // Whitens the middle of the sheen so that the colours do not compete with the mark.
        KindShapes.Glow(canvas, 0f, 0f, 0.75f, ColorMath.Fade(SKColors.White, 0.85f));
        using var mark = new SKPath();
        mark.MoveTo(-0.3f, -0.28f);
        mark.CubicTo(-0.3f, -0.66f, 0.34f, -0.66f, 0.32f, -0.28f);
        mark.CubicTo(0.3f, -0.02f, 0f, -0.02f, 0f, 0.2f);
        // The same mark is drawn twice, wide and deep, then narrow and white, which leaves a
        // border of (0.26 - 0.15) / 2 = 0.055 on each side. The dot's radius follows the width,
        // 0.187 and then 0.108, so it gets a border too.
        foreach (var (color, width) in new[] { (KindPalette.Random.Deep, 0.26f), (SKColors.White, 0.15f) })
        {
            using var pen = Paints.Stroke(color, width);
            canvas.DrawPath(mark, pen);
            using var dot = Paints.Fill(color);
            canvas.DrawCircle(0f, 0.5f, width * 0.72f, dot);
        }
    }

    private static void PaintBalloon(SKCanvas canvas)
    {
        // The cord goes first so that its ends are covered: the top by the balloon's knot, which
        // reaches down to 0.2, and the bottom by the anchor's ring.
        using (var cord = Paints.Stroke(ColorMath.Fade(Anchor, 0.8f), 2f * Pixel))
        using (var path = new SKPath())
        {
            path.MoveTo(0f, 0.16f);
            path.CubicTo(0.08f, 0.26f, -0.08f, 0.34f, 0f, 0.44f);
            canvas.DrawPath(path, cord);
        }
        using (var balloon = new SKPath())
        {
            balloon.AddOval(new SKRect(-0.4f, -0.82f, 0.4f, 0.12f));
            // The knot's peak lies inside the oval, whose lowest point is 0.12, so the two join
            // without a gap and share one fill.
            balloon.MoveTo(0f, 0.08f);
            balloon.LineTo(0.08f, 0.2f);
            balloon.LineTo(-0.08f, 0.2f);
            balloon.Close();
            KindShapes.Shadow(canvas, balloon);
            KindShapes.FillLit(canvas, balloon, ColorMath.Lighten(Balloon, 0.5f), Balloon, ColorMath.Darken(Balloon, 0.45f));
            KindShapes.Outline(canvas, balloon, ColorMath.Darken(Balloon, 0.55f), 2f);
        }
        using (var shine = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.85f), 4f * Pixel))
            canvas.DrawArc(new SKRect(-0.3f, -0.72f, 0.3f, 0.02f), 200f, 50f, false, shine);

        // the anchor: ring, shank, stock and the curved arms with their flukes
        using var ink = Paints.Stroke(Anchor, 6f * Pixel);
        // The ring's lowest point is 0.48 + 0.05 = 0.53, exactly where the shank begins.
        canvas.DrawCircle(0f, 0.48f, 0.05f, ink);
        canvas.DrawLine(0f, 0.53f, 0f, 0.84f, ink);
        canvas.DrawLine(-0.12f, 0.6f, 0.12f, 0.6f, ink);
        // Going clockwise from 20 to 160 degrees, the arc passes through the bottom, giving arms
        // that curve upward at both ends.
        canvas.DrawArc(new SKRect(-0.24f, 0.58f, 0.24f, 0.86f), 20f, 140f, false, ink);
        using var fluke = Paints.Fill(Anchor);
        // The sign mirrors the x values, so one set of points gives both flukes.
        foreach (float side in new[] { -1f, 1f })
        {
            using var tip = new SKPath();
            tip.MoveTo(side * 0.27f, 0.7f);
            tip.LineTo(side * 0.17f, 0.72f);
            tip.LineTo(side * 0.25f, 0.8f);
            tip.Close();
            canvas.DrawPath(tip, fluke);
        }
    }

    private static void PaintNugget(SKCanvas canvas)
    {
        // One radius for each corner, in order clockwise from the top; the loop spreads them
        // evenly, so adding a value adds a corner.
        float[] reach = [0.92f, 0.8f, 0.95f, 0.84f, 0.9f, 0.78f, 0.94f, 0.82f, 0.88f];
        using var rough = new SKPath();
        for (int i = 0; i < reach.Length; i++)
        {
            float a = -MathF.PI / 2f + MathF.Tau * i / reach.Length;
            // Height is squeezed to 0.92 and the centre lowered by 0.04. The first corner, for
            // example, lands at (0, 0.04 - 0.92 * 0.92), about (0, -0.81).
            var p = new SKPoint(reach[i] * MathF.Cos(a), 0.04f + 0.92f * reach[i] * MathF.Sin(a));
            if (i == 0) rough.MoveTo(p); else rough.LineTo(p);
        }
        rough.Close();
        using var nugget = Shapes.Rounded(rough, 0.22f);
        KindShapes.Shadow(canvas, nugget);
        KindShapes.FillLit(canvas, nugget, GoldLight, Gold, GoldDark);
        canvas.Save();
        // Some facet corners, such as (0.5, 0.9), lie outside the nugget, so the clip trims the
        // facets to its edge. It is lifted before the outline and the sparkles.
        canvas.ClipPath(nugget, antialias: true);
        // facets: a bright one facing the light, a dark one turned away
        FillFacet(canvas, [new(-0.5f, -0.6f), new(0.1f, -0.7f), new(-0.05f, -0.15f), new(-0.6f, -0.1f)], ColorMath.Fade(SKColors.White, 0.35f));
        FillFacet(canvas, [new(0.2f, 0.1f), new(0.9f, 0.2f), new(0.5f, 0.9f), new(0f, 0.7f)], ColorMath.Fade(GoldDark, 0.35f));
        // This middle facet reuses two corners of the bright one and two of the dark one, so it
        // meets both along whole edges; move a shared corner in both places.
        FillFacet(canvas, [new(-0.05f, -0.15f), new(0.2f, 0.1f), new(0f, 0.7f), new(-0.6f, 0.5f), new(-0.6f, -0.1f)], ColorMath.Fade(Gold, 0.5f));
        canvas.Restore();
        KindShapes.Outline(canvas, nugget, GoldDark, 3f);
        KindShapes.Sparkle(canvas, -0.34f, -0.42f, 0.24f, SKColors.White);
        KindShapes.Sparkle(canvas, 0.5f, 0.36f, 0.13f, SKColors.White);
    }

    /// <summary>
    /// Fills one closed polygon; the points must be in order around it, or its edges would cross.
    /// </summary>
    private static void FillFacet(SKCanvas canvas, SKPoint[] points, SKColor color)
    {
        using var facet = new SKPath();
        facet.AddPoly(points, close: true);
        using var fill = Paints.Fill(color);
        canvas.DrawPath(facet, fill);
    }

    // the waist sits in the middle, where the game writes the count
    private static void PaintHourglass(SKCanvas canvas)
    {
        // The outline runs down the left side, along the bottom and up the right; Close adds the
        // top edge. At y 0 the sides are only 0.16 apart.
        using var glass = new SKPath();
        glass.MoveTo(-0.42f, -0.64f);
        glass.CubicTo(-0.42f, -0.22f, -0.1f, -0.16f, -0.08f, 0f);
        glass.CubicTo(-0.1f, 0.16f, -0.42f, 0.22f, -0.42f, 0.64f);
        glass.LineTo(0.42f, 0.64f);
        glass.CubicTo(0.42f, 0.22f, 0.1f, 0.16f, 0.08f, 0f);
        glass.CubicTo(0.1f, -0.16f, 0.42f, -0.22f, 0.42f, -0.64f);
        glass.Close();
        using (var fill = Paints.Fill(ColorMath.Fade(SKColors.White, 0.16f)))
            canvas.DrawPath(glass, fill);
        canvas.Save();
        // Both sand shapes are wider than the glass, and the oval also reaches below it to 0.9, so
        // the clip gives them the curve of the walls. What is left is a thin band at the top and a
        // mound at the bottom, with the waist empty.
        canvas.ClipPath(glass, antialias: true);
        using (var sand = Paints.Fill(Toxic))
        {
            canvas.DrawRect(new SKRect(-0.5f, -0.64f, 0.5f, -0.5f), sand);
            canvas.DrawOval(new SKRect(-0.5f, 0.36f, 0.5f, 0.9f), sand);
        }
        canvas.Restore();
        KindShapes.Outline(canvas, glass, ColorMath.Fade(SKColors.White, 0.8f), 2.5f);
        // The posts end at 0.66 above and below, within the caps' span of 0.64 to 0.8, so the caps
        // drawn next hide their ends.
        foreach (float x in new[] { -0.46f, 0.46f })
        {
            using var post = Paints.Stroke(BrassDark, 5f * Pixel);
            canvas.DrawLine(x, -0.66f, x, 0.66f, post);
        }
        foreach (float y in new[] { -0.72f, 0.72f })
        {
            using var cap = new SKPath();
            cap.AddRoundRect(new SKRect(-0.56f, y - 0.08f, 0.56f, y + 0.08f), 0.06f, 0.06f);
            KindShapes.FillLit(canvas, cap, ColorMath.Lighten(Brass, 0.4f), Brass, BrassDark);
            KindShapes.Outline(canvas, cap, BrassDark, 2f);
        }
    }

    // two arrows chasing each other round the rim
    private static void PaintArrows(SKCanvas canvas)
    {
        const float r = 0.72f;
        // The starts are 180 degrees apart and each arc covers 125, leaving gaps of 55 degrees. A
        // head takes up about 20 of those, so it stays clear of the other arrow's tail.
        foreach (float start in new[] { -160f, 20f })
        {
            using (var edge = Paints.Stroke(ColorMath.Darken(StepArrow, 0.45f), 13f * Pixel))
                canvas.DrawArc(new SKRect(-r, -r, r, r), start, 125f, false, edge);
            using (var band = Paints.Stroke(StepArrow, 8f * Pixel))
                canvas.DrawArc(new SKRect(-r, -r, r, r), start, 125f, false, band);
            // MathF works in radians while DrawArc takes degrees. The first arc ends at -160 + 125
            // = -35 degrees, which puts tip near (0.59, -0.41); the second ends directly opposite.
            float end = (start + 125f) * MathF.PI / 180f;
            var tip = new SKPoint(r * MathF.Cos(end), r * MathF.Sin(end));
            // This is the arc's direction of travel at its end, clockwise on screen, and across
            // points outward from the centre; both have length 1, so the factors below are plain
            // distances.
            var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
            var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
            using var head = new SKPath();
            head.MoveTo(tip.X + 0.26f * along.X, tip.Y + 0.26f * along.Y);
            // The base spans radius 0.53 to 0.91, wider than the band, and the head is filled
            // after it and so covers its end.
            head.LineTo(tip.X + 0.19f * across.X, tip.Y + 0.19f * across.Y);
            head.LineTo(tip.X - 0.19f * across.X, tip.Y - 0.19f * across.Y);
            head.Close();
            using var fill = Paints.Fill(StepArrow);
            canvas.DrawPath(head, fill);
            KindShapes.Outline(canvas, head, ColorMath.Darken(StepArrow, 0.45f), 2.5f);
        }
    }
}
