using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Buddies;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Effects.EffectPalette;

namespace PopVoyage.Art.Effects;

/// <summary>
/// Pieces of the pop, blast and magic effects ("fx_*"), the floor shadow of a falling bubble
/// ("bubble_shadow") and the mark of an empty top-row cell ("wing_top"). All are drawn at the
/// bubble's pixels per unit, centred.
/// </summary>
public static class EffectPainters
{
    public static IEnumerable<SpritePainter> All() =>
    [
        Sprite("fx_droplet", Droplet, GlowShapes.Droplet),
        Sprite("fx_sparkle", (Sparkle, Sparkle), GlowShapes.Sparkle),
        Sprite("fx_ring", (Ring, Ring), GlowShapes.Ring),
        Sprite("fx_puff", Puff, GlowShapes.Puff),
        Sprite("fx_shard", (Shard, Shard), GlowShapes.Shard),
        Sprite("fx_star", (Star, Star), GlowShapes.Star),
        Sprite("fx_flame", Flame, BlastShapes.Flame),
        Sprite("fx_bolt", Bolt, BlastShapes.Bolt),
        Sprite("fx_nomatch", (NoMatch, NoMatch), NoMatchMark),
        Sprite("bubble_shadow", FloorShadow, ShadowOnFloor),
        Sprite("wing_top", WingTop, Wings),
    ];

    private static SpritePainter Sprite(string name, (int Width, int Height) size, Action<SKCanvas, float, float> paint) =>
        new(name, size.Width, size.Height, canvas => paint(canvas, size.Width, size.Height)) { PixelsPerUnit = BubblePalette.PixelsPerUnit };

    // a soft white cross in a ring over a dark soft edge, so it reads on any bubble or sky
    private static void NoMatchMark(SKCanvas canvas, float w, float h)
    {
        float c = w / 2f, ring = 0.36f * w, arm = 0.15f * w;
        using var mark = new SKPath();
        mark.AddCircle(c, c, ring);
        mark.MoveTo(c - arm, c - arm);
        mark.LineTo(c + arm, c + arm);
        mark.MoveTo(c + arm, c - arm);
        mark.LineTo(c - arm, c + arm);
        using (var edge = Paints.Stroke(MarkOutline, 0.16f * w))
        {
            edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f * w);
            canvas.DrawPath(mark, edge);
        }
        using var white = Paints.Stroke(SKColors.White, 0.085f * w);
        canvas.DrawPath(mark, white);
    }

    private static void ShadowOnFloor(SKCanvas canvas, float w, float h)
    {
        canvas.Save();
        canvas.Translate(w / 2f, h / 2f);
        canvas.Scale(1f, h / w);
        using var shader = SKShader.CreateRadialGradient(SKPoint.Empty, w / 2f,
            [FloorShadowColor, ColorMath.Fade(FloorShadowColor, FloorShadowColor.Alpha / 255f * 0.6f), ColorMath.Fade(FloorShadowColor, 0f)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var fill = Paints.Fill(shader);
        canvas.DrawCircle(0f, 0f, w / 2f, fill);
        canvas.Restore();
    }

    // a pair of small wings about one cell wide over a faint glow
    private static void Wings(SKCanvas canvas, float w, float h)
    {
        var root = new SKPoint(w / 2f, 0.62f * h);
        using (var glow = Paints.Soft(ColorMath.Fade(SKColors.White, 0.5f), 0.12f * w))
            canvas.DrawOval(root.X, root.Y - 0.1f * h, 0.3f * w, 0.22f * h, glow);
        foreach (float side in new[] { -1f, 1f })
            Wing.Paint(canvas, new SKPoint(root.X + side * 0.04f * w, root.Y), 0.44f * w, side, 12f);
        using var heart = Paints.Fill(SKColors.White);
        using var edge = Paints.Stroke(ColorMath.Fade(BuddyPalette.WingEdge, 0.9f), 2f);
        canvas.DrawCircle(root.X, root.Y - 0.02f * h, 0.06f * w, heart);
        canvas.DrawCircle(root.X, root.Y - 0.02f * h, 0.06f * w, edge);
    }
}
