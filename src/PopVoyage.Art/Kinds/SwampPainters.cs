/*
 * Paints a bog at four stages of wear and a separate whirlpool pond. For the bog, one method takes
 * the number of hits left and derives from it the water radius, the cracks, the surface bubbles
 * and the reeds, so the stages differ only by that number. All creates the fresh stage, then
 * counts down to zero for the worn ones, and adds the pond last. Drawing goes from the ground up:
 * mud, water, ripples, then what floats or grows.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;
using static PopVoyage.Art.Kinds.KindPalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The bogs: "bubble_bog" (a murky swamp with bubbles, as placed), "bubble_bog_2",
/// "bubble_bog_1", "bubble_bog_0" (the same worn down one swallowed shot at a time, the
/// water shrinking into dry mud: 2 is nearly fresh, 0 nearly gone) and "bubble_bog2" (a
/// lily pad beside a whirlpool).
/// </summary>
public static class SwampPainters
{
    /// <summary>Hits a fresh bog has: its picture is the full swamp, the worn ones have fewer.</summary>
    public const int FreshHits = 3;

    public static IEnumerable<SpritePainter> All()
    {
        yield return Sprite("bubble_bog", canvas => InUnits(canvas, swamp => PaintBog(swamp, FreshHits)));
        for (int hits = FreshHits - 1; hits >= 0; hits--)
        {
            // The callback needs a copy of its own, because a for loop has one variable for all
            // its rounds; a callback capturing hits and run after the loop would see -1.
            int left = hits;
            yield return Sprite("bubble_bog_" + left, canvas => InUnits(canvas, swamp => PaintBog(swamp, left)));
        }
        yield return Sprite("bubble_bog2", canvas => InUnits(canvas, PaintWhirl));
    }

    // (x, y, r) of the surface bubbles in the order they go as the bog wears down
    private static readonly (float X, float Y, float R)[] SurfaceBubbles =
        [(0.1f, 0.05f, 0.12f), (-0.3f, -0.25f, 0.09f), (0.38f, -0.32f, 0.1f), (-0.36f, 0.34f, 0.08f), (0.42f, 0.36f, 0.07f)];

    /// <summary>
    /// Expects hits from 0 to FreshHits; a higher value would read past the end of SurfaceBubbles.
    /// </summary>
    private static void PaintBog(SKCanvas canvas, int hits)
    {
        // The cast avoids integer division, which would turn 2 / 3 into 0. Wear goes from 0 when
        // fresh to 1 at no hits, so the water radius for 3, 2, 1 and 0 hits is 0.97, about 0.84,
        // about 0.72 and 0.59.
        float wear = 1f - hits / (float)FreshHits;
        float water = 0.97f - 0.38f * wear;
        using (var ground = Shapes.Circle(0f, 0f, 0.97f))
        {
            KindShapes.Shadow(canvas, ground);
            // Only the outline uses this colour; the mud fill is the same at each stage and is
            // almost wholly covered by water when fresh.
            var edge = hits == FreshHits ? SwampDeep : MudDark;
            KindShapes.FillLit(canvas, ground, ColorMath.Lighten(Mud, 0.25f), Mud, MudDark);
            // Cracks go on before the pool, so the water is painted over them; a fresh bog has no
            // bare mud to crack.
            if (hits < FreshHits)
                DrawCracks(canvas, water);
            KindShapes.Outline(canvas, ground, ColorMath.Darken(edge, 0.2f), 3f);
        }
        using (var pool = Shapes.Circle(0f, 0.02f, water))
        {
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(-0.1f, -0.1f), water * 1.1f,
                       [ColorMath.Lighten(Swamp, 0.2f), Swamp, SwampDeep], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
            using (var fill = Paints.Fill(shader))
                canvas.DrawPath(pool, fill);
            KindShapes.Outline(canvas, pool, SwampDeep, 2.5f);
        }
        using (var ripple = Paints.Stroke(ColorMath.Fade(ColorMath.Lighten(Swamp, 0.5f), 0.6f), 2f * Pixel))
        {
            // The ripples scale with the water radius and so stay inside the shrinking pool.
            canvas.DrawOval(new SKRect(-0.55f * water, -0.2f * water, 0.2f * water, 0.05f * water), ripple);
            canvas.DrawOval(new SKRect(-0.05f * water, 0.35f * water, 0.55f * water, 0.55f * water), ripple);
        }
        // Gives 5, 4, 3 and 2 bubbles for 3, 2, 1 and 0 hits. Five is the length of
        // SurfaceBubbles, and since the loop counts from the front, the last entries are the first
        // to disappear.
        int bubbles = hits + 2;
        for (int i = 0; i < bubbles; i++)
        {
            var (x, y, r) = SurfaceBubbles[i];
            // Positions shrink with the water but the radii do not, so the bubbles draw closer
            // together at full size.
            KindShapes.TinyBubble(canvas, x * water, y * water, r, ColorMath.Lighten(Swamp, 0.35f));
        }
        if (hits >= FreshHits - 1)
            DrawReeds(canvas, hits == FreshHits ? 3 : 2);
    }

    /// <summary>
    /// Draws seven bent cracks outward from the water's edge. With no hits left, each runs from
    /// radius 0.59 through a bend at 0.73, turned by 0.12 radians, to 0.93.
    /// </summary>
    private static void DrawCracks(SKCanvas canvas, float water)
    {
        using var crack = Paints.Stroke(ColorMath.Fade(MudDark, 0.8f), 2f * Pixel);
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.Tau * i / 7f + 0.4f;
            var from = new SKPoint(water * MathF.Cos(a), water * MathF.Sin(a));
            var mid = new SKPoint((water + 0.14f) * MathF.Cos(a + 0.12f), (water + 0.14f) * MathF.Sin(a + 0.12f));
            var to = new SKPoint(0.93f * MathF.Cos(a + 0.05f), 0.93f * MathF.Sin(a + 0.05f));
            if (SKPoint.Distance(from, to) < 0.05f) continue;
            canvas.DrawLine(from, mid, crack);
            canvas.DrawLine(mid, to, crack);
        }
    }

    /// <summary>
    /// Count may be at most 3, the number of reeds listed. Two stand on the left and the third on
    /// the right, so a count of 2 drops the right one.
    /// </summary>
    private static void DrawReeds(SKCanvas canvas, int count)
    {
        using var blade = Paints.Stroke(Reed, 5f * Pixel);
        using var edge = Paints.Stroke(ColorMath.Darken(Reed, 0.5f), 8f * Pixel);
        (float X, float Lean)[] reeds = [(-0.62f, -0.12f), (-0.48f, 0.1f), (0.6f, 0.14f)];
        // All dark edges are drawn before any blade, so no reed's edge cuts across a neighbour's
        // blade. The 8 and 5 pixel strokes leave 1.5 of edge on each side.
        foreach (var paint in new[] { edge, blade })
            for (int i = 0; i < count; i++)
            {
                var (x, lean) = reeds[i];
                using var path = new SKPath();
                path.MoveTo(x, 0.7f);
                path.QuadTo(x + lean * 0.3f, 0.42f, x + lean, 0.22f);
                canvas.DrawPath(path, paint);
            }
    }

    private static void PaintWhirl(SKCanvas canvas)
    {
        using (var pond = Shapes.Circle(0f, 0f, 0.97f))
        {
            KindShapes.Shadow(canvas, pond);
            using (var shader = SKShader.CreateRadialGradient(new SKPoint(0.1f, 0.12f), 1.05f,
                       [PondDeep, Pond, ColorMath.Lighten(Pond, 0.2f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
            using (var fill = Paints.Fill(shader))
                canvas.DrawPath(pond, fill);
        }
        // three arms spiralling into the deep middle
        canvas.Save();
        // The arms circle (0.1, 0.12) and start 0.94 from it, so parts of them would reach beyond
        // the pond's radius of 0.97 without this clip.
        using (var water = Shapes.Circle(0f, 0f, 0.97f))
            canvas.ClipPath(water, antialias: true);
        using (var arm = Paints.Stroke(ColorMath.Fade(ColorMath.Lighten(Pond, 0.55f), 0.85f), 5f * Pixel))
            for (int k = 0; k < 3; k++)
            {
                using var spiral = new SKPath();
                for (int i = 0; i <= 20; i++)
                {
                    float t = i / 20f;
                    // The arms start a third of a turn apart and each winds 4.2 radians, about 240
                    // degrees, while its radius falls from 0.94 to 0.06.
                    float a = MathF.Tau * k / 3f + t * 4.2f;
                    float r = 0.88f * (1f - t) + 0.06f;
                    var p = new SKPoint(0.1f + r * MathF.Cos(a), 0.12f + r * MathF.Sin(a));
                    if (i == 0) spiral.MoveTo(p); else spiral.LineTo(p);
                }
                canvas.DrawPath(spiral, arm);
            }
        canvas.Restore();
        // The rim comes after Restore, so it is drawn at full width and covers the cut ends of the
        // arms.
        using (var rim = Shapes.Circle(0f, 0f, 0.97f))
            KindShapes.Outline(canvas, rim, ColorMath.Darken(PondDeep, 0.3f), 3f);

        // the lily pad on the upper left, with its notch and a small blossom
        using (var leaf = Shapes.Circle(-0.44f, -0.4f, 0.4f))
        using (var notch = new SKPath())
        {
            // The wedge starts at the leaf's centre and its outer side at x -0.02 lies just beyond
            // the leaf's edge at -0.04, so the cut opens fully with no sliver left.
            notch.MoveTo(-0.44f, -0.4f);
            notch.LineTo(-0.02f, -0.62f);
            notch.LineTo(-0.02f, -0.3f);
            notch.Close();
            using var pad = leaf.Op(notch, SKPathOp.Difference);
            KindShapes.Shadow(canvas, pad);
            KindShapes.FillLit(canvas, pad, ColorMath.Lighten(Lily, 0.35f), Lily, LilyDark);
            using (var vein = Paints.Stroke(ColorMath.Fade(LilyDark, 0.6f), 1.5f * Pixel))
                for (int i = 0; i < 5; i++)
                {
                    // The veins are 0.32 long and so end 0.08 short of the leaf's edge.
                    float a = 2.9f + i * 0.9f;
                    canvas.DrawLine(-0.44f, -0.4f, -0.44f + 0.32f * MathF.Cos(a), -0.4f + 0.32f * MathF.Sin(a), vein);
                }
            KindShapes.Outline(canvas, pad, LilyDark, 2f);
        }
        using var blossom = Shapes.Star(-0.58f, -0.5f, 0.14f, 0.5f, points: 6);
        using var petals = Shapes.Rounded(blossom, 0.04f);
        KindShapes.FillLit(canvas, petals, SKColors.White, Blossom, ColorMath.Darken(Blossom, 0.3f));
        using var heart = Paints.Fill(Spark);
        // Shares the blossom's centre; if one is moved, the other has to go with it.
        canvas.DrawCircle(-0.58f, -0.5f, 0.04f, heart);
    }
}
