/*
 * Paints the backdrop of the home scene and supplies World, the helper that gives sprites the
 * home's pixel scale and is also used by the balloon, critter and title painters. The two hill
 * ranges come from one method and differ in size, colours, wave settings and flowers. Cloud and
 * tree crown are each made of overlapping circles merged into one outline before painting. Sizes
 * given in All are repeated inside the drawing code, so the two must be changed together.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Home.HomePalette;

namespace PopVoyage.Art.Home;

/// <summary>The home's scenery: sky gradient, cloud, two ranges of hills and a round tree.</summary>
public static class SceneryPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        yield return World(HomeSprites.Sky, 16, 512, PaintSky);
        yield return World(HomeSprites.Cloud, 320, 160, PaintCloud);
        // The lambda repeats the sprite's width and height because the canvas alone does not tell
        // PaintHills its size. The far and near ranges get different waves and phase so their
        // ridges do not run parallel.
        yield return World(HomeSprites.HillsFar, 1200, 360, c => PaintHills(c, 1200, 360, FarHillTop, FarHillBottom, 3.1f, 0.4f, flowers: false));
        yield return World(HomeSprites.HillsNear, 1200, 420, c => PaintHills(c, 1200, 420, NearHillTop, NearHillBottom, 2.2f, 2.1f, flowers: true));
        // The trunk ends at y 340, the sprite's full height, so a pivot at 1 puts the tree's foot
        // on its position.
        yield return World(HomeSprites.Tree, 240, 340, PaintTree) with { PivotY = 1f };
    }

    internal static SpritePainter World(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, draw) { PixelsPerUnit = HomePalette.PixelsPerUnit };

    private static void PaintSky(SKCanvas canvas)
    {
        // The gradient's length has to equal the sprite's height of 512, or the horizon colours
        // would end early or be cut off.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 512), SkyColors, SkyStops, SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawRect(0, 0, 16, 512, paint);
    }

    private static void PaintCloud(SKCanvas canvas)
    {
        (float X, float Y, float R)[] puffs = [(70, 105, 46), (125, 78, 58), (190, 70, 62), (245, 98, 48), (160, 112, 44)];
        using var shape = new SKPath();
        foreach (var (x, y, r) in puffs) shape.AddCircle(x, y, r);
        shape.AddRect(new SKRect(70, 100, 250, 146));
        // Merges the circles and the flat base rectangle into a single outline without inner
        // edges, used for both the shadow and the cloud.
        using var cloud = shape.Simplify();
        using (var shadow = Paints.Soft(ColorMath.Fade(CloudShade, 0.6f), 6f))
        {
            canvas.Save();
            canvas.Translate(0, 6);
            canvas.DrawPath(cloud, shadow);
            canvas.Restore();
        }
        // Two equal colours in a row give no change between them, so the shading sets in only in
        // the lower part.
        using var shader = Paints.Vertical(10, 150, CloudLight, CloudLight, CloudShade);
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(cloud, paint);
    }

    // a rolling ridge from the bottom edge, lit along its crest; the near range carries little flowers
    private static void PaintHills(SKCanvas canvas, int w, int h, SKColor top, SKColor bottom, float waves, float phase, bool flowers)
    {
        using var path = new SKPath();
        path.MoveTo(0, h);
        const int steps = 96;
        // Keeps the ridge points for the rim line and the flowers; 96 steps need 97 points, which
        // on a 1200 px sprite lie 12.5 px apart.
        var crest = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float x = w * i / (float)steps;
            float t = x / w * MathF.Tau * waves + phase;
            // Canvas y grows downwards, so the minus signs turn positive waves into hills. The
            // second, faster wave breaks the regular rhythm. Together they keep the crest between
            // 0.10 and 0.54 of h, 36 to about 194 px for a height of 360.
            float y = h * (0.32f - 0.16f * MathF.Sin(t) - 0.06f * MathF.Sin(2.7f * t + 1f));
            crest[i] = new SKPoint(x, y);
            path.LineTo(x, y);
        }
        path.LineTo(w, h);
        path.Close();
        using (var shader = Paints.Vertical(h * 0.1f, h, ColorMath.Lighten(top, 0.1f), top, bottom))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(path, fill);
        using (var rim = Paints.Stroke(ColorMath.Lighten(top, 0.45f), 6f))
        using (var crestLine = new SKPath())
        {
            crestLine.AddPoly(crest, close: false);
            canvas.Save();
            // Moving the 6 px line down by 4 puts its upper side 1 px below the crest, so the
            // light stays on the hill and not against the sky.
            canvas.Translate(0, 4);
            canvas.DrawPath(crestLine, rim);
            canvas.Restore();
        }
        if (!flowers) return;
        using var petal = Paints.Fill(Flower);
        using var heart = Paints.Fill(new SKColor(0xFF, 0x9E, 0x3D));
        for (int i = 3; i < steps; i += 7)
        {
            var p = crest[i];
            // Scatters flowers 30 to 79 px below the crest with no random source, so the picture
            // is the same on every run: i = 3 gives 111 % 50 = 11, so 41 px, and i = 10 gives 50
            // px.
            float y = p.Y + 30 + (i * 37 % 50);
            canvas.DrawCircle(p.X, y, 7, petal);
            canvas.DrawCircle(p.X, y, 3, heart);
        }
    }

    private static void PaintTree(SKCanvas canvas)
    {
        using (var trunk = Paints.Fill(Trunk))
            canvas.DrawRoundRect(new SKRect(104, 190, 136, 340), 12, 12, trunk);
        (float X, float Y, float R)[] crowns = [(120, 110, 92), (66, 165, 58), (174, 160, 60), (120, 190, 62)];
        using var shape = new SKPath();
        foreach (var (x, y, r) in crowns) shape.AddCircle(x, y, r);
        using var crown = shape.Simplify();
        // Stroked before the fill, which then hides the inner half and leaves about 3 px of dark
        // outline. The crown also covers the trunk's top, drawn earlier.
        using (var edge = Paints.Stroke(ColorMath.Darken(Leaves, 0.35f), 6f))
            canvas.DrawPath(crown, edge);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(95, 70), 200, [LeavesLight, Leaves, ColorMath.Darken(Leaves, 0.2f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(crown, fill);
        using var gloss = Paints.Fill(ColorMath.Fade(SKColors.White, 0.35f));
        canvas.DrawOval(new SKRect(72, 44, 128, 76), gloss);
    }
}
