/*
 * Composes one still picture for judging sprites by eye: a sky, bubbles and multi-cell kinds on a
 * staggered grid, and loose pieces in rows beneath. Render paints back to front on one canvas,
 * lends that canvas to the helpers and returns a snapshot of it. Grid sprites get their place from
 * CellCentre, while the lower rows sit at fixed pixel positions, so a taller grid could run into
 * them.
 */
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Groups;
using PopVoyage.Art.Scene;
using SkiaSharp;

namespace PopVoyage.Art.Review;

/// <summary>
/// The buddies, the multi-cell kinds and the effect pieces at play size in a 540 x 960
/// window: kinds placed on their grid cells (so multi-cell sprites must cover theirs), and
/// the effect pieces tinted over sky and over bubbles.
/// </summary>
public static class BuddyPreview
{
    private const float Bubble = 46f;
    private const float RowHeight = Bubble * 0.8660254f;
    /// <summary>
    /// Half of what eleven bubbles leave free: (540 - 11 * 46) / 2 = 17 px on either side.
    /// </summary>
    private const float Left = (PreviewScenes.Width - 11 * Bubble) / 2f;
    private const float Top = 70f;
    /// <summary>
    /// PixelsPerUnit sprite pixels come out as 46 px, so one sprite unit is one bubble across.
    /// </summary>
    private const float Scale = Bubble / BubblePalette.PixelsPerUnit;

    public static SKImage Render(AtlasSprites sprites)
    {
        using var surface = SKSurface.Create(new SKImageInfo(PreviewScenes.Width, PreviewScenes.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        float skyScale = MathF.Max(PreviewScenes.Width / (float)ScenePalette.SkyWidth, PreviewScenes.Height / (float)ScenePalette.SkyHeight);
        sprites.Draw(canvas, "bg_sky", PreviewScenes.Width / 2f, PreviewScenes.Height / 2f, skyScale);

        var hues = BubblePalette.Hues;
        for (int c = 0; c < hues.Count; c++)
            Cell(sprites, canvas, "bubble_buddy_" + hues[c].Name, 0, c);
        // These take columns 7 to 10, the end of an eleven-cell row; an eighth hue in the loop
        // above would be painted over.
        string[] singles = ["bubble_rotate_buddy", "bubble_fly_buddy", "bubble_iron_buddy", "bubble_ice_buddy"];
        for (int i = 0; i < singles.Length; i++)
            Cell(sprites, canvas, singles[i], 0, 7 + i);
        for (int c = 0; c < 10; c++)
            Cell(sprites, canvas, "bubble_" + hues[c % hues.Count].Name, 1, c);

        // three-cell kinds hang from their main cell: the pivot is 2/3 of a row below it
        var threes = new[] { ("bubble_color3_red", 1), ("bubble_color3_blue", 3), ("bubble_ice3", 5), ("bubble_big3_buddy", 7), ("bubble_color3_yellow", 9) };
        foreach (var (name, c) in threes)
        {
            var (x, y) = CellCentre(2, c);
            sprites.Draw(canvas, name, x, y + CellCluster.ThreeCellMainOffset * Bubble, Scale);
        }
        // Name, row and column of the middle cell. Centres in a row are at least three columns
        // apart and the two rows are three apart, so the rings of neighbours share no cell.
        var sevens = new[] { ("bubble_color7_green", 5, 1), ("bubble_ice7", 5, 5), ("bubble_big7_buddy", 5, 8), ("bubble_color7_purple", 8, 2), ("bubble_color7_pink", 8, 7) };
        foreach (var (name, r, c) in sevens)
        {
            var (x, y) = CellCentre(r, c);
            sprites.Draw(canvas, name, x, y, Scale);
        }
        Effects(sprites, canvas);
        return surface.Snapshot();
    }

    private static void Effects(AtlasSprites sprites, SKCanvas canvas)
    {
        string[] pieces = ["fx_droplet", "fx_sparkle", "fx_ring", "fx_puff", "fx_shard", "fx_star", "fx_flame", "fx_bolt"];
        var hues = BubblePalette.Hues;
        for (int i = 0; i < pieces.Length; i++)
        {
            float x = 40f + i * 64f;
            // Flame and bolt are passed no tint, so both of their rows show the sprite's own
            // colours.
            bool coloured = pieces[i] is not ("fx_flame" or "fx_bolt");
            sprites.Draw(canvas, pieces[i], x, 640f, Scale, coloured ? hues[i % hues.Count].Body : null);
            sprites.Draw(canvas, pieces[i], x, 710f, 2f * Scale);
        }

        // the no-match mark over light and dark bubbles, a falling bubble's floor shadow, a top-row wing
        float y = 820f;
        foreach (var (hue, x) in new[] { (hues[6], 50f), (hues[1], 110f), (hues[4], 170f) })
        {
            sprites.Draw(canvas, "bubble_" + hue.Name, x, y, Scale);
            sprites.Draw(canvas, "fx_nomatch", x, y, Scale);
        }
        // Drawn before its bubble so that the bubble covers it where the two overlap.
        sprites.Draw(canvas, "bubble_shadow", 260f, y + 0.62f * Bubble, Scale);
        sprites.Draw(canvas, "bubble_red", 260f, y - 0.3f * Bubble, Scale);
        sprites.Draw(canvas, "wing_top", 350f, y, Scale);
        sprites.Draw(canvas, "wing_top", 450f, y, 2f * Scale);
    }

    private static void Cell(AtlasSprites sprites, SKCanvas canvas, string name, int r, int c)
    {
        var (x, y) = CellCentre(r, c);
        sprites.Draw(canvas, name, x, y, Scale);
    }

    /// <summary>
    /// Odd rows start half a bubble further right: cell (0, 0) is centred at (40, 93), cell (1, 0)
    /// at about (63, 132.8).
    /// </summary>
    private static (float X, float Y) CellCentre(int r, int c) =>
        (Left + (c + (r % 2 == 0 ? 0.5f : 1f)) * Bubble, Top + Bubble / 2f + r * RowHeight);
}
