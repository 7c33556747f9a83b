using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Effects.EffectPalette;

namespace PopVoyage.Art.Effects;

/// <summary>The white pieces of pops and magic: droplet, sparkle, ring, puff, shard, star. Each fills a w x h canvas.</summary>
public static class GlowShapes
{
    // a teardrop, tip up, shaded towards its lower right, with a glint
    public static void Droplet(SKCanvas canvas, float w, float h)
    {
        using var drop = SymbolPaths.For("blue");
        canvas.Save();
        canvas.Translate(w / 2f, h / 2f);
        canvas.Scale(0.46f * w, 0.46f * h);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(-0.3f, 0f), 1.3f, [SKColors.White, SKColors.White, Shade], [0f, 0.4f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(drop, fill);
        using (var glint = Paints.Fill(ColorMath.Fade(SKColors.White, 0.95f)))
        using (var edge = Paints.Stroke(ColorMath.Fade(Shade, 0.8f), 0.08f))
        {
            canvas.DrawPath(drop, edge);
            canvas.DrawOval(-0.28f, 0.18f, 0.12f, 0.2f, glint);
        }
        canvas.Restore();
    }

    // a slim four-point twinkle in a round glow
    public static void Sparkle(SKCanvas canvas, float w, float h)
    {
        float c = w / 2f;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                   [ColorMath.Fade(SKColors.White, 0.7f), ColorMath.Fade(SKColors.White, 0.2f), ColorMath.Fade(SKColors.White, 0f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp))
        using (var glow = Paints.Fill(shader))
            canvas.DrawCircle(c, c, c, glow);
        using var twinkle = Shapes.Star(c, c, 0.48f * w, 0.16f, points: 4);
        using (var soft = Paints.Soft(SKColors.White, 1.5f))
            canvas.DrawPath(twinkle, soft);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawCircle(c, c, 0.08f * w, core);
    }

    // a thin ring with a soft halo, most of a bubble wide
    public static void Ring(SKCanvas canvas, float w, float h)
    {
        float c = w / 2f, r = 0.44f * w;
        using (var halo = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.45f), 0.07f * w))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f * w);
            canvas.DrawCircle(c, c, r, halo);
        }
        using var ring = Paints.Stroke(SKColors.White, 0.035f * w);
        canvas.DrawCircle(c, c, r, ring);
    }

    // a soft cloud puff: round lobes, shaded underneath
    public static void Puff(SKCanvas canvas, float w, float h)
    {
        using var puff = new SKPath();
        foreach (var (x, y, r) in new[] { (0.3f, 0.58f, 0.2f), (0.5f, 0.44f, 0.27f), (0.7f, 0.56f, 0.21f), (0.5f, 0.66f, 0.2f) })
            puff.AddCircle(x * w, y * h, r * w);
        using var shape = puff.Simplify();
        using var shader = Paints.Vertical(0.2f * h, 0.9f * h, SKColors.White, SKColors.White, Shade);
        using var fill = Paints.Fill(shader);
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.025f * w);
        canvas.DrawPath(shape, fill);
    }

    // an angular splinter: a lit face and a shaded one
    public static void Shard(SKCanvas canvas, float w, float h)
    {
        SKPoint[] outline = [new(0.5f * w, 0.06f * h), new(0.86f * w, 0.42f * h), new(0.6f * w, 0.94f * h), new(0.18f * w, 0.6f * h)];
        var ridge = new SKPoint(0.52f * w, 0.5f * h);
        using (var lit = Face(outline[3], outline[0], outline[1], ridge))
        using (var paint = Paints.Fill(SKColors.White))
            canvas.DrawPath(lit, paint);
        using (var dark = Face(outline[1], outline[2], outline[3], ridge))
        using (var paint = Paints.Fill(Shade))
            canvas.DrawPath(dark, paint);
    }

    // a small five-point star, softly rounded, shaded to its lower tips
    public static void Star(SKCanvas canvas, float w, float h)
    {
        using var sharp = Shapes.Star(w / 2f, 0.54f * h, 0.47f * w, 0.45f);
        using var star = Shapes.Rounded(sharp, 0.05f * w);
        using var shader = Paints.Vertical(0f, h, SKColors.White, SKColors.White, Shade);
        using var fill = Paints.Fill(shader);
        canvas.DrawPath(star, fill);
    }

    private static SKPath Face(SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        var path = new SKPath();
        path.AddPoly([a, b, c, d], close: true);
        return path;
    }
}
