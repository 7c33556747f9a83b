/*
 * Paints the iron orb and the two ice cubes. Iron goes through KindCanvas.Orb, which supplies
 * shadow, body, gloss and a clip to the disc. Ice uses only InUnits, so PaintIce makes its own
 * shadow, clip and outline. Both cubes share PaintIce, which takes an optional callback for what
 * is frozen inside.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Kinds.KindCanvas;
using static PopVoyage.Art.Kinds.KindPalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The hard obstacles: "bubble_iron" (riveted grey metal), "bubble_ice" (a translucent
/// faceted cube) and "bubble_ice_toxin" (the cube with a toxic drop frozen inside).
/// </summary>
public static class HardPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return Sprite("bubble_iron", canvas => Orb(canvas, KindPalette.Iron, PaintIron));
        // A null callback means an empty cube, which also gets the fuller face opacity.
        yield return Sprite("bubble_ice", canvas => InUnits(canvas, ice => PaintIce(ice, frozen: null)));
        yield return Sprite("bubble_ice_toxin", canvas => InUnits(canvas, ice => PaintIce(ice, PaintToxin)));
    }

    private static void PaintIron(SKCanvas canvas)
    {
        // brushed grain, then a strap across the middle held by rivets
        using (var grain = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.12f), 1.5f * Pixel))
            for (float y = -0.9f; y < 0.95f; y += 0.11f)
                canvas.DrawLine(-1f, y, 1f, y + 0.04f, grain);
        using (var strap = new SKPath())
        {
            // The strap reaches past the unit disc on both sides, so Orb's clip hides its end
            // outlines and it seems to wrap round the ball.
            strap.AddRect(new SKRect(-1.1f, -0.17f, 1.1f, 0.17f));
            using (var shader = Paints.Vertical(-0.17f, 0.17f, ColorMath.Lighten(Steel, 0.3f), ColorMath.Mix(Steel, SteelDark, 0.35f), SteelDark))
            using (var fill = Paints.Fill(shader))
                canvas.DrawPath(strap, fill);
            KindShapes.Outline(canvas, strap, ColorMath.Fade(SteelDark, 0.9f), 2f);
        }
        foreach (float x in new[] { -0.64f, -0.22f, 0.22f, 0.64f })
            KindShapes.Rivet(canvas, x, 0f, 0.075f, Steel, SteelDark);
        foreach (var (x, y) in new[] { (-0.42f, -0.62f), (0.42f, -0.62f), (-0.42f, 0.62f), (0.42f, 0.62f) })
            KindShapes.Rivet(canvas, x, y, 0.07f, Steel, SteelDark);
    }

    // a cube seen corner on: a pointy-top hexagon split into a light top and two side faces
    private static void PaintIce(SKCanvas canvas, Action<SKCanvas>? frozen)
    {
        var corner = new SKPoint[6];
        for (int i = 0; i < 6; i++)
        {
            // Starts at the top and goes clockwise on screen, as y points down: 0 top, 1 upper
            // right, 2 lower right, 3 bottom, 4 lower left, 5 upper left. The faces and edges
            // below rely on this numbering.
            float a = -MathF.PI / 2f + i * MathF.PI / 3f;
            corner[i] = new SKPoint(0.97f * MathF.Cos(a), 0.97f * MathF.Sin(a));
        }
        using var hexagon = Polygon(corner);
        using var cube = Shapes.Rounded(hexagon, 0.12f);
        KindShapes.Shadow(canvas, cube);
        // Drawn before the faces so that the ice lies over it. The clip is not set yet, so the
        // content must fit within the cube by itself.
        frozen?.Invoke(canvas);
        canvas.Save();
        // The faces use the sharp hexagon corners; the clip trims them to the rounded cube.
        canvas.ClipPath(cube, antialias: true);
        // Thinner faces let the frozen content show through.
        float alpha = frozen is null ? 1f : 0.62f;
        var centre = SKPoint.Empty;
        Face(canvas, [corner[0], corner[1], centre, corner[5]], IceTop, alpha);
        Face(canvas, [corner[5], centre, corner[3], corner[4]], IceLeft, alpha);
        Face(canvas, [centre, corner[1], corner[2], corner[3]], IceRight, alpha);
        using (var edge = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.85f), 2.5f * Pixel))
        {
            // The edges to corners 1, 3 and 5 are the seams where two faces meet; the other
            // corners lie within a single face.
            canvas.DrawLine(centre, corner[1], edge);
            canvas.DrawLine(centre, corner[3], edge);
            canvas.DrawLine(centre, corner[5], edge);
        }
        // frost streaks catch the light on the faces
        using (var frost = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.7f), 3f * Pixel))
        {
            canvas.DrawLine(-0.62f, 0.05f, -0.42f, 0.4f, frost);
            canvas.DrawLine(0.5f, 0.5f, 0.62f, 0.18f, frost);
            canvas.DrawLine(-0.2f, -0.62f, 0.22f, -0.5f, frost);
        }
        // The clip has to go before the outlines, or it would cut off their outer half.
        canvas.Restore();
        KindShapes.Outline(canvas, cube, ColorMath.Fade(SKColors.White, 0.9f), 5f);
        // Narrower than the white line beneath, so 1.25 pixels of white remain on each side.
        KindShapes.Outline(canvas, cube, IceEdge, 2.5f);
        KindShapes.Sparkle(canvas, -0.42f, -0.52f, 0.2f, SKColors.White);
    }

    private static void Face(SKCanvas canvas, SKPoint[] points, SKColor color, float alpha)
    {
        using var face = Polygon(points);
        var b = face.Bounds;
        // The colour's own alpha is multiplied in, so a translucent palette colour stays
        // translucent: IceTop's 224 / 255 is 0.88, and with an alpha of 0.62 the face gets about
        // 0.54.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [ColorMath.Fade(ColorMath.Lighten(color, 0.35f), alpha * color.Alpha / 255f), ColorMath.Fade(color, alpha * color.Alpha / 255f)], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(face, fill);
    }

    private static void PaintToxin(SKCanvas canvas)
    {
        // Spans y from -0.45 at the tip to 0.58 at the bottom, which fits the cube without a clip.
        using var drop = KindShapes.Teardrop(0f, 0.16f, 0.42f);
        KindShapes.FillLit(canvas, drop, ColorMath.Lighten(Toxic, 0.45f), Toxic, ToxicDark);
        KindShapes.Outline(canvas, drop, ToxicDark, 3f);
        KindShapes.TinyBubble(canvas, -0.12f, 0.26f, 0.09f, ColorMath.Lighten(Toxic, 0.4f));
        KindShapes.TinyBubble(canvas, 0.14f, 0.02f, 0.06f, ColorMath.Lighten(Toxic, 0.4f));
    }

    /// <summary>
    /// The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath Polygon(SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }
}
