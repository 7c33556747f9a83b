/*
 * Draws the house ad card as one 620 x 900 sprite. Create only wraps Paint in a SpritePainter; the
 * drawing happens later, when the atlas builder rasterizes its painters in parallel, so everything
 * here works from its arguments and constants alone. Paint lays the picture down back to front:
 * shadow and white card, then the scene from sky to sparkles inside a rounded clip, then the
 * ribbon and plaque with the clip lifted. The scene's parts share the SeaY horizon, which ties the
 * sea, the boat and the balloons' knot together.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Ads.AdPalette;

namespace PopVoyage.Art.Ads;

/// <summary>
/// "ads_card": the house ad promoting Pop Voyage itself. A sunny sea with a little boat
/// sailing under a bunch of bubble balloons, a ribbon at the top for the title and a
/// plaque near the bottom for the promo line (the texts are drawn over it by the game).
/// </summary>
public static class AdCardPainter
{
    /// <summary>
    /// Vertical centre of the ribbon: its band reaches 52 px either way, from y 58 to 162, with y
    /// growing downwards.
    /// </summary>
    private const float RibbonY = 110f;
    private const float PlaqueY = 700f;
    /// <summary>
    /// The horizon. The boat's waterline and the balloon knot are offsets from it, so they move
    /// along when it changes, while the balloons, clouds and sparkles have fixed heights.
    /// </summary>
    private const float SeaY = 560f;

    /// <summary>
    /// The name has to be unique among all painters given to AtlasBuilder, which throws on a
    /// duplicate.
    /// </summary>
    public static SpritePainter Create() => new("ads_card", CardWidth, CardHeight, Paint) { PixelsPerUnit = 1f };

    private static void Paint(SKCanvas canvas)
    {
        // The 8 px margin leaves room for the shadow: the card ends at y 892 and the shadow's
        // shape, moved 4 px down, at 896 of 900.
        var card = new SKRect(8f, 8f, CardWidth - 8f, CardHeight - 8f);
        using (var shadow = Paints.Soft(Shadow, 6f))
            canvas.DrawRoundRect(Shapes.Moved(card, 0f, 4f), CardRadius, CardRadius, shadow);
        using (var edge = Paints.Fill(Edge))
            canvas.DrawRoundRect(card, CardRadius, CardRadius, edge);

        // Shrinking the rectangle and the corner radius by the same 8 px (44 to 36) keeps the
        // corners concentric, so the white rim is equally wide all round.
        var inner = SKRect.Inflate(card, -8f, -8f);
        // Pairs with the Restore after the sparkles. Without it the clip would still hold for the
        // ribbon, whose tails start at x 10, outside the inner area's left side at 16.
        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(inner, CardRadius - 8f, CardRadius - 8f);
            canvas.ClipPath(clip, antialias: true);
        }
        PaintSky(canvas, inner);
        PaintSea(canvas, inner);
        PaintBoat(canvas, 300f, SeaY + 20f);
        PaintBalloons(canvas, 300f, 250f);
        PaintSparkles(canvas);
        canvas.Restore();

        PaintRibbon(canvas);
        PaintPlaque(canvas);
    }

    private static void PaintSky(SKCanvas canvas, SKRect inner)
    {
        // The gradient ends at the horizon although the rectangle fills the whole inner area; the
        // opaque sea then covers the lower part.
        using (var sky = Paints.Vertical(inner.Top, SeaY, SkyTop, SkyBottom))
        using (var fill = Paints.Fill(sky))
            canvas.DrawRect(inner, fill);
        using (var glow = Paints.Soft(Sun.WithAlpha(0x90), 30f))
            canvas.DrawCircle(470f, 250f, 80f, glow);
        using (var sun = Paints.Fill(Sun))
            canvas.DrawCircle(470f, 250f, 52f, sun);
        using var cloud = Paints.Fill(SKColors.White.WithAlpha(0xD8));
        // Position and scale of each cloud: three puffs over a rounded slab that levels the
        // underside. A cloud spans x - 30s to x + 98s, so the one at 520 with scale 0.7 ends near
        // 589, inside the clip's right side at 604.
        foreach (var (x, y, s) in new[] { (120f, 240f, 1f), (520f, 390f, 0.7f), (90f, 430f, 0.6f) })
        {
            canvas.DrawCircle(x, y, 30f * s, cloud);
            canvas.DrawCircle(x + 32f * s, y - 12f * s, 38f * s, cloud);
            canvas.DrawCircle(x + 70f * s, y, 28f * s, cloud);
            canvas.DrawRoundRect(new SKRect(x, y - 6f * s, x + 70f * s, y + 28f * s), 14f * s, 14f * s, cloud);
        }
    }

    private static void PaintSea(SKCanvas canvas, SKRect inner)
    {
        using (var sea = Paints.Vertical(SeaY, inner.Bottom, SeaTop, SeaBottom))
        using (var fill = Paints.Fill(sea))
            canvas.DrawRect(new SKRect(inner.Left, SeaY, inner.Right, inner.Bottom), fill);
        using var foam = Paints.Stroke(Foam, 5f);
        foam.StrokeCap = SKStrokeCap.Round;
        for (int row = 0; row < 4; row++)
        {
            float y = SeaY + 28f + row * 44f;
            using var wave = new SKPath();
            wave.MoveTo(inner.Left - 20f + row * 17f, y);
            // Each arc starts where the last one ended, so a row is one unbroken line. The loop
            // bound carries it past the right side, where the clip cuts it: row 0 ends at x 626
            // against 604.
            for (float x = inner.Left - 20f + row * 17f; x < inner.Right + 40f; x += 60f)
                wave.QuadTo(x + 15f, y - 10f, x + 30f, y);
            canvas.DrawPath(wave, foam);
        }
    }

    private static void PaintBoat(SKCanvas canvas, float cx, float waterline)
    {
        // The mast goes first so that the hull, whose top is 14 px above the mast's foot, hides
        // its lower end.
        using (var mast = Paints.Stroke(HullDeep, 7f))
            canvas.DrawLine(cx, waterline - 10f, cx, waterline - 170f, mast);
        using (var sail = new SKPath())
        {
            sail.MoveTo(cx + 6f, waterline - 165f);
            sail.QuadTo(cx + 95f, waterline - 90f, cx + 6f, waterline - 22f);
            sail.Close();
            using var cloth = Paints.Fill(Sail);
            canvas.DrawPath(sail, cloth);
            canvas.Save();
            // The stripes are plain 100 px wide rectangles; clipping to the sail gives them its
            // curved outline. The Restore below must come before the hull, or the hull would be
            // cut to the sail too.
            canvas.ClipPath(sail, antialias: true);
            using var stripe = Paints.Fill(SailStripe);
            for (float y = waterline - 150f; y < waterline; y += 44f)
                canvas.DrawRect(new SKRect(cx, y, cx + 100f, y + 18f), stripe);
            canvas.Restore();
        }
        using var hull = new SKPath();
        hull.MoveTo(cx - 110f, waterline - 24f);
        hull.LineTo(cx + 110f, waterline - 24f);
        hull.QuadTo(cx + 80f, waterline + 28f, cx + 40f, waterline + 30f);
        hull.LineTo(cx - 40f, waterline + 30f);
        hull.QuadTo(cx - 80f, waterline + 28f, cx - 110f, waterline - 24f);
        using (var shader = Paints.Vertical(waterline - 24f, waterline + 30f, Hull, HullDeep))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(hull, fill);
        using var trim = Paints.Fill(Gold);
        // The trim is 104 px to each side, not the hull's 110, because the hull has already
        // narrowed to about 104 at the trim's lower edge.
        canvas.DrawRect(new SKRect(cx - 104f, waterline - 24f, cx + 104f, waterline - 14f), trim);
    }

    // the balloons are the game's own glossy bubbles on strings tied to the mast's top
    private static void PaintBalloons(SKCanvas canvas, float cx, float cy)
    {
        // This is the mast's top: Paint puts the waterline at SeaY + 20 and the mast rises 170
        // above it, so both are at y 410. Moving the boat or changing the mast means changing this
        // offset as well.
        var knot = new SKPoint(cx, SeaY - 150f);
        var spots = new (float X, float Y, float Size, int Hue)[]
        {
            (-120f, -20f, 92f, 0), (-20f, -70f, 104f, 5), (95f, -30f, 96f, 6), (-70f, 60f, 84f, 2),
            (45f, 55f, 88f, 3), (160f, 60f, 70f, 1), (-170f, 90f, 66f, 4),
        };
        using var stringPaint = Paints.Stroke(SKColors.White.WithAlpha(0xC0), 2.5f);
        // All strings are drawn before any bubble, and each ends at 0.45 of the size below the
        // bubble's centre, just inside its lower edge, so the bubble covers the loose end.
        foreach (var spot in spots)
            canvas.DrawLine(knot.X, knot.Y, cx + spot.X, cy + spot.Y + spot.Size * 0.45f, stringPaint);
        foreach (var spot in spots)
        {
            canvas.Save();
            float scale = spot.Size / BubblePalette.SpriteSize;
            // Spots give bubble centres, hence the half size taken off. Translating before scaling
            // keeps the offset in card pixels: the first spot, centre (180, 230) and size 92,
            // starts at (134, 184).
            canvas.Translate(cx + spot.X - spot.Size / 2f, cy + spot.Y - spot.Size / 2f);
            canvas.Scale(scale);
            BubblePainter.Paint(canvas, BubblePalette.Hues[spot.Hue % BubblePalette.Hues.Count]);
            canvas.Restore();
        }
    }

    private static void PaintSparkles(SKCanvas canvas)
    {
        using var sparkle = Paints.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (70f, 330f, 14f), (560f, 170f, 12f), (540f, 500f, 10f), (150f, 520f, 9f), (400f, 130f, 8f) })
        {
            using var star = Shapes.Star(x, y, r, 0.35f, 4);
            canvas.DrawPath(star, sparkle);
        }
    }

    private static void PaintRibbon(SKCanvas canvas)
    {
        var band = new SKRect(30f, RibbonY - 52f, CardWidth - 30f, RibbonY + 52f);
        // The tails go under the band, which covers their inner 30 px; what shows is 20 px at each
        // side and 18 px below.
        using (var tails = Paints.Fill(RibbonDeep))
        {
            canvas.DrawRect(new SKRect(10f, RibbonY - 30f, 60f, RibbonY + 70f), tails);
            canvas.DrawRect(new SKRect(CardWidth - 60f, RibbonY - 30f, CardWidth - 10f, RibbonY + 70f), tails);
        }
        using (var shadow = Paints.Soft(Shadow, 5f))
            canvas.DrawRoundRect(Shapes.Moved(band, 0f, 5f), 26f, 26f, shadow);
        using (var shader = Paints.Vertical(band.Top, band.Bottom, Ribbon, RibbonDeep))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(band, 26f, 26f, fill);
        using var edge = Paints.Stroke(Gold, 5f);
        canvas.DrawRoundRect(SKRect.Inflate(band, -6f, -6f), 21f, 21f, edge);
    }

    private static void PaintPlaque(SKCanvas canvas)
    {
        // The corner radius of 40 is half the plaque's height, which makes its ends semicircles; a
        // new height needs a new radius.
        var plaque = new SKRect(34f, PlaqueY - 40f, CardWidth - 34f, PlaqueY + 40f);
        using (var fill = Paints.Fill(Plaque))
            canvas.DrawRoundRect(plaque, 40f, 40f, fill);
        using var edge = Paints.Stroke(Gold.WithAlpha(0xC0), 3f);
        canvas.DrawRoundRect(plaque, 40f, 40f, edge);
    }
}
