using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using SkiaSharp;
using static PopVoyage.Art.Bubbles.BubblePalette;

namespace PopVoyage.Art.Kinds;

/// <summary>
/// The frame every bubble-kind picture shares: a bubble-sized sprite, and drawing in disc
/// units (origin at the disc's centre, 1 = its radius, y down) so the motifs read as shapes.
/// </summary>
public static class KindCanvas
{
    /// <summary>One sprite pixel in disc units: stroke widths and blurs are given as multiples of it.</summary>
    public const float Pixel = 1f / BubblePainter.Radius;

    /// <summary>A sprite of the bubble family's size and scale.</summary>
    public static SpritePainter Sprite(string name, Action<SKCanvas> paint) =>
        new(name, SpriteSize, SpriteSize, paint) { PixelsPerUnit = PixelsPerUnit };

    /// <summary>
    /// A glossy orb of the hue: shadow and body, then <paramref name="inside"/> clipped to the
    /// disc, then the gloss and outline over it, then <paramref name="over"/> unclipped on top.
    /// </summary>
    public static void Orb(SKCanvas canvas, BubbleHue hue, Action<SKCanvas> inside, Action<SKCanvas>? over = null)
    {
        BubblePainter.PaintShadow(canvas);
        BubblePainter.PaintBody(canvas, hue);
        InUnits(canvas, inside, clipToDisc: true);
        BubblePainter.PaintGloss(canvas, hue);
        if (over is not null)
            InUnits(canvas, over);
    }

    /// <summary>Runs draw in disc units and restores the canvas afterwards.</summary>
    public static void InUnits(SKCanvas canvas, Action<SKCanvas> draw, bool clipToDisc = false)
    {
        canvas.Save();
        canvas.Translate(SpriteSize / 2f, SpriteSize / 2f);
        canvas.Scale(BubblePainter.Radius);
        if (clipToDisc)
        {
            using var disc = Drawing.Shapes.Circle(0f, 0f, 1f);
            canvas.ClipPath(disc, antialias: true);
        }
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Runs draw with the canvas scaled by factor about the sprite's centre (a smaller bubble inside).</summary>
    public static void Shrunk(SKCanvas canvas, float factor, Action<SKCanvas> draw, float dy = 0f)
    {
        float c = SpriteSize / 2f;
        canvas.Save();
        canvas.Translate(c, c + dy);
        canvas.Scale(factor);
        canvas.Translate(-c, -c);
        draw(canvas);
        canvas.Restore();
    }
}
