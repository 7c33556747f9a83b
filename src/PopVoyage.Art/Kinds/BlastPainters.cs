/*
 * Paints four special bubbles in coordinates where the bubble measures about one unit from centre
 * to rim, with y growing downwards. Fire, flash and meteor hand their paint method to Orb together
 * with a palette, so they draw only the motif. The bomb instead assembles its own shrunken sphere
 * from BubblePainter and adds cap, fuse and spark on top. Within each motif glows come before the
 * shapes they surround, and fills before outlines.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;
using static PopVoyage.Art.Kinds.KindPalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The blasting specials: "bubble_bomb" (dark sphere, fuse, spark), "bubble_fire" (flame in
/// a glowing orb), "bubble_flash" (lightning bolt) and "bubble_meteor" (rock with a burning tail).
/// </summary>
public static class BlastPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Sprite("bubble_bomb", PaintBomb);
        yield return Sprite("bubble_fire", canvas => Orb(canvas, Fire, PaintFlame));
        yield return Sprite("bubble_flash", canvas => Orb(canvas, Flash, PaintBolt));
        yield return Sprite("bubble_meteor", canvas => Orb(canvas, Meteor, PaintMeteor));
    }

    // the sphere sits low and a little small so its fuse and spark stay on the sprite
    private static void PaintBomb(SKCanvas canvas)
    {
        // Shadow and body must get the same scale and drop to stay together. The cap, fuse and
        // spark below use fixed coordinates that do not follow these two values, so a change here
        // means placing them anew.
        const float scale = 0.84f, drop = 0.12f;
        Shrunk(canvas, scale, BubblePainter.PaintShadow, drop * BubblePainter.Radius);
        Shrunk(canvas, scale, sphere =>
        {
            BubblePainter.PaintBody(sphere, Bomb);
            BubblePainter.PaintGloss(sphere, Bomb);
        }, drop * BubblePainter.Radius);
        InUnits(canvas, over =>
        {
            // the cap where the fuse goes in, on the upper right of the sphere
            over.Save();
            // Moving to the cap's place before rotating lets the cap be written as an upright box
            // around the origin and tilted about its own middle. Restore undoes both steps, so the
            // fuse starts from untilted coordinates.
            over.Translate(0.46f, -0.56f);
            over.RotateDegrees(40f);
            using (var cap = new SKPath())
            {
                cap.AddRoundRect(new SKRect(-0.18f, -0.13f, 0.18f, 0.1f), 0.05f, 0.05f);
                KindShapes.FillLit(over, cap, Steel, ColorMath.Mix(Steel, SteelDark, 0.5f), SteelDark);
                KindShapes.Outline(over, cap, Bomb.Deep, 2f);
            }
            over.Restore();
            using var fuse = new SKPath();
            fuse.MoveTo(0.55f, -0.66f);
            fuse.CubicTo(0.6f, -0.86f, 0.8f, -0.8f, 0.8f, -0.96f);
            // The same curve is stroked twice, wide and dark, then narrow and light, leaving 2.5
            // pixels of edge on each side. Coordinates are near 1 here, so widths are multiplied
            // by Pixel; a bare 11 would swamp the sprite.
            using (var edge = Paints.Stroke(FuseDark, 11f * Pixel))
                over.DrawPath(fuse, edge);
            using (var cord = Paints.Stroke(Fuse, 6f * Pixel))
                over.DrawPath(fuse, cord);
            // Glow, burst and core share a centre at (0.8, -0.98), just past the fuse's end at
            // (0.8, -0.96), and shrink from 0.32 through 0.2 to 0.12, so each layer leaves the
            // previous one visible around it.
            KindShapes.Glow(over, 0.8f, -0.98f, 0.32f, ColorMath.Fade(Spark, 0.9f));
            using (var burst = Shapes.Star(0.8f, -0.98f, 0.2f, 0.4f, points: 8))
            {
                using var hot = Paints.Fill(SparkHot);
                over.DrawPath(burst, hot);
            }
            using (var core = Shapes.Star(0.8f, -0.98f, 0.12f, 0.45f, points: 8))
            using (var white = Paints.Fill(new SKColor(0xFF, 0xFB, 0xD8)))
                over.DrawPath(core, white);
        });
    }

    private static void PaintFlame(SKCanvas canvas)
    {
        KindShapes.Glow(canvas, 0f, 0.15f, 0.95f, ColorMath.Fade(Spark, 0.95f));
        using (var outer = Flame(1f))
        {
            using (var shader = Paints.Vertical(-0.8f, 0.7f, ColorMath.Lighten(FlameOuter, 0.2f), FlameOuter, new SKColor(0xE8, 0x3A, 0x0A)))
            using (var fill = Paints.Fill(shader))
                canvas.DrawPath(outer, fill);
            KindShapes.Outline(canvas, outer, new SKColor(0xB0, 0x2A, 0x06), 2.5f);
        }
        canvas.Save();
        // Translate comes before Scale so the 0.28 is not shrunk as well: a point y lands at 0.55
        // * y + 0.28. The inner foot falls at 0.654, just above the outer foot at 0.68, and the
        // inner tip at about -0.18.
        canvas.Translate(0f, 0.28f);
        canvas.Scale(0.55f);
        using (var inner = Flame(1f))
        using (var shader = Paints.Vertical(-0.8f, 0.7f, SKColors.White, FlameInner, Spark))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(inner, fill);
        canvas.Restore();
    }

    // a flame standing on (0, 0.68): a round foot, a tall tip and two side tongues
    private static SKPath Flame(float s)
    {
        // The outline goes from the foot up the left side to a tongue at (-0.4, -0.46), dips,
        // rises to the main tip at (0.06, -0.84), dips again to the right tongue at (0.44, -0.4)
        // and returns to the foot. Factor s scales about the origin, not the foot, so with s at
        // 0.5 the foot would rise to 0.34. The caller disposes the path.
        var path = new SKPath();
        path.MoveTo(0f, 0.68f * s);
        path.CubicTo(-0.42f * s, 0.68f * s, -0.62f * s, 0.38f * s, -0.52f * s, 0.02f * s);
        path.CubicTo(-0.46f * s, -0.2f * s, -0.38f * s, -0.3f * s, -0.4f * s, -0.46f * s);
        path.CubicTo(-0.22f * s, -0.34f * s, -0.2f * s, -0.2f * s, -0.18f * s, -0.1f * s);
        path.CubicTo(-0.2f * s, -0.42f * s, -0.04f * s, -0.64f * s, 0.06f * s, -0.84f * s);
        path.CubicTo(0.14f * s, -0.56f * s, 0.36f * s, -0.44f * s, 0.3f * s, -0.14f * s);
        path.CubicTo(0.38f * s, -0.22f * s, 0.44f * s, -0.3f * s, 0.44f * s, -0.4f * s);
        path.CubicTo(0.62f * s, -0.16f * s, 0.62f * s, 0.2f * s, 0.5f * s, 0.4f * s);
        path.CubicTo(0.4f * s, 0.58f * s, 0.22f * s, 0.68f * s, 0f, 0.68f * s);
        path.Close();
        return path;
    }

    private static void PaintBolt(SKCanvas canvas)
    {
        KindShapes.Glow(canvas, 0f, 0f, 0.9f, ColorMath.Fade(new SKColor(0x9C, 0xD8, 0xFF), 0.8f));
        using var bolt = new SKPath();
        // Seven corners make the zigzag; the level steps at y 0.1 and -0.18 shift the lower and
        // upper halves against each other. The top and bottom at -0.84 and 0.84 are also the ends
        // of the fill's gradient below.
        bolt.MoveTo(0.16f, -0.84f);
        bolt.LineTo(-0.4f, 0.1f);
        bolt.LineTo(-0.02f, 0.1f);
        bolt.LineTo(-0.2f, 0.84f);
        bolt.LineTo(0.44f, -0.18f);
        bolt.LineTo(0.06f, -0.18f);
        bolt.LineTo(0.34f, -0.84f);
        bolt.Close();
        // The glow, fill and outline all use this rounded copy, so their edges agree; the sharp
        // path serves only as its source.
        using var rounded = Shapes.Rounded(bolt, 0.04f);
        using (var glow = Paints.Soft(ColorMath.Fade(Bolt, 0.9f), 5f * Pixel))
            canvas.DrawPath(rounded, glow);
        using (var shader = Paints.Vertical(-0.84f, 0.84f, SKColors.White, Bolt, ColorMath.Mix(Bolt, SparkHot, 0.4f)))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(rounded, fill);
        KindShapes.Outline(canvas, rounded, BoltEdge, 2.5f);
    }

    private static void PaintMeteor(SKCanvas canvas)
    {
        // Sparkles come first so that the tail, glow and rock can cover them where they meet.
        foreach (var (x, y) in new[] { (-0.6f, -0.5f), (-0.1f, -0.72f), (0.66f, 0.42f), (0.3f, 0.72f) })
            KindShapes.Sparkle(canvas, x, y, 0.08f, new SKColor(0xE8, 0xE4, 0xFF));
        var rock = new SKPoint(-0.24f, 0.26f);
        const float rockR = 0.36f;
        // the tail runs from tangents of the rock to a point up and to the right
        using (var tail = new SKPath())
        {
            // Both tail ends lie on the rock's rim: the offsets (-0.24, -0.27) and (0.27, 0.24)
            // are each about 0.36 long, which is rockR. A different radius needs new offsets, or
            // the tail would come loose or stick out at its root.
            tail.MoveTo(rock.X - 0.24f, rock.Y - 0.27f);
            tail.QuadTo(0.2f, -0.5f, 0.95f, -0.95f);
            tail.QuadTo(0.5f, -0.2f, rock.X + 0.27f, rock.Y + 0.24f);
            tail.Close();
            // The last colour has alpha 0 and is reached at (0.9, -0.9), a little before the
            // tail's point at (0.95, -0.95), so the tail fades out with no visible tip.
            using var shader = SKShader.CreateLinearGradient(rock, new SKPoint(0.9f, -0.9f),
                [FlameInner, FlameOuter, ColorMath.Fade(new SKColor(0xE8, 0x2A, 0x10), 0f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            using var fill = Paints.Fill(shader);
            canvas.DrawPath(tail, fill);
        }
        KindShapes.Glow(canvas, rock.X, rock.Y, rockR * 1.7f, ColorMath.Fade(FlameOuter, 0.85f));
        // Two smaller circles set off centre reach about 0.47 from the rock's middle against 0.36
        // for the main one, which gives the stone its uneven outline.
        using var stone = KindShapes.Blob((rock.X, rock.Y, rockR), (rock.X - 0.2f, rock.Y + 0.14f, 0.22f), (rock.X + 0.16f, rock.Y - 0.16f, 0.24f));
        KindShapes.FillLit(canvas, stone, ColorMath.Lighten(Rock, 0.3f), Rock, RockDark);
        KindShapes.Outline(canvas, stone, RockDark, 2.5f);
        // Craters are given in fixed coordinates, not relative to rock, so they must be moved by
        // hand with it. Each lies within the main circle: the first is about 0.21 from the centre
        // with radius 0.08, ending at 0.29 of 0.36.
        foreach (var (x, y, r) in new[] { (-0.08f, 0.12f, 0.08f), (-0.36f, 0.36f, 0.1f), (-0.2f, 0.48f, 0.05f) })
        {
            using var crater = Paints.Fill(ColorMath.Fade(RockDark, 0.6f));
            canvas.DrawCircle(x, y, r, crater);
            using var lip = Paints.Stroke(ColorMath.Fade(ColorMath.Lighten(Rock, 0.4f), 0.8f), 1.5f * Pixel);
            // Angles run clockwise from the right, so 20 to 160 degrees is the lower side of the
            // crater, where light from above would catch the lip.
            canvas.DrawArc(new SKRect(x - r, y - r, x + r, y + r), 20f, 140f, false, lip);
        }
    }
}
