/*
 * Paints two still pictures from the atlas, one of a field in play and one of a popup, for looking
 * at sprites in the sizes and layers they are used in. Both start from a fresh surface covered by
 * the sky, then add sprites from back to front and return a snapshot. The helpers turn a bubble
 * size, a line or a number into single sprite draws and keep nothing between calls, so the order
 * of calls alone decides what covers what.
 */
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Scene;
using PopVoyage.Art.Text;
using PopVoyage.Engine.Platform;
using SkiaSharp;

namespace PopVoyage.Art.Review;

/// <summary>
/// Compositions that show the art at play size in a 540 x 960 window: a field of bubbles
/// with the aiming line, and a popup with stars and buttons.
/// </summary>
public static class PreviewScenes
{
    /// <summary>
    /// BuddyPreview takes its canvas size and left margin from these constants too, so a change
    /// here alters that picture as well.
    /// </summary>
    public const int Width = 540;
    public const int Height = 960;
    private const float Bubble = 46f;
    private const float RowHeight = Bubble * 0.8660254f;

    public static SKImage Field(AtlasSprites sprites)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        Sky(canvas, sprites);
        float left = (Width - 11 * Bubble) / 2f, top = 70f;
        sprites.DrawSliced(canvas, "field_frame", new SKRect(left - 12f, top - 12f, Width - left + 12f, top + 11 * RowHeight + 24f), 0.7f);

        // The seed is constant and one hue is drawn per bubble, row by row, so changing the loops
        // below also reshuffles the colours.
        var random = new GameRandom(7);
        var hues = BubblePalette.Hues;
        for (int row = 0; row < 10; row++)
        {
            int count = row % 2 == 0 ? 11 : 10;
            for (int col = 0; col < count; col++)
            {
                var hue = hues[random.Range(0, hues.Count)];
                float x = left + (col + (row % 2 == 0 ? 0.5f : 1f)) * Bubble;
                float y = top + Bubble / 2f + row * RowHeight;
                // Rows 6 to 9 carry symbols and the six above stay plain, which puts both looks in
                // one picture.
                DrawBubble(sprites, canvas, hue.Name, x, y, withSymbol: row >= 6);
            }
        }

        // the aiming line from the launcher, bouncing off the left wall, tinted by the shot
        var shot = hues[3];
        var start = new SKPoint(Width / 2f, 880f);
        // Half a bubble in from the wall, x = 17 + 23 = 40, is where a bubble's centre is when its
        // edge touches.
        var bounce = new SKPoint(left + Bubble / 2f, 640f);
        // The height of row 10, the first empty one under the ten filled rows: 70 + 398.4 + 23,
        // about 491.
        var end = new SKPoint(200f, top + 10 * RowHeight + Bubble / 2f);
        DrawDots(sprites, canvas, start, bounce, shot.AimTint);
        DrawDots(sprites, canvas, bounce, end, shot.AimTint);
        // Comes after the dots, since the first dot lies right at the launcher and has to end up
        // under the shot.
        DrawBubble(sprites, canvas, shot.Name, start.X, start.Y, withSymbol: false);
        DrawBubble(sprites, canvas, hues[0].Name, start.X - 70f, start.Y + 30f, withSymbol: false, size: 36f);
        return surface.Snapshot();
    }

    public static SKImage Popup(AtlasSprites sprites)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        Sky(canvas, sprites);
        // Laid down before the panel, so only the sky is darkened and the popup keeps its full
        // colours.
        using (var dim = new SKPaint { Color = new SKColor(0x10, 0x10, 0x30, 0x70) })
            canvas.DrawRect(0, 0, Width, Height, dim);

        sprites.DrawSliced(canvas, "ui_panel", new SKRect(50f, 220f, Width - 50f, 740f));
        sprites.Draw(canvas, "ui_star", 170f, 330f, 0.75f);
        sprites.Draw(canvas, "ui_star", 270f, 305f, 0.95f);
        sprites.Draw(canvas, "ui_star_empty", 370f, 330f, 0.75f);

        DrawBubble(sprites, canvas, "poison_purple", 190f, 450f, withSymbol: false, size: 64f);
        DrawNumber(sprites, canvas, "-3", 190f, 450f, 0.5f);
        DrawBubble(sprites, canvas, "add_step5_green", 350f, 450f, withSymbol: false, size: 64f);
        DrawNumber(sprites, canvas, "+5", 350f, 450f, 0.5f);

        Button(sprites, canvas, "ui_button_green", new SKRect(110f, 540f, 270f, 606f));
        Button(sprites, canvas, "ui_button_green_pressed", new SKRect(290f, 540f, 450f, 606f));
        Button(sprites, canvas, "ui_button_blue", new SKRect(90f, 630f, 260f, 696f));
        Button(sprites, canvas, "ui_button_orange", new SKRect(280f, 630f, 380f, 696f));
        Button(sprites, canvas, "ui_button_orange_pressed", new SKRect(390f, 630f, 470f, 696f));

        sprites.Draw(canvas, "circle", 60f, 800f, 0.5f, new SKColor(0xFF, 0x80, 0x40));
        sprites.Draw(canvas, "white", 120f, 800f, 8f, new SKColor(0x40, 0x80, 0xFF));
        return surface.Snapshot();
    }

    private static void Sky(SKCanvas canvas, AtlasSprites sprites)
    {
        // The larger ratio makes the sky cover the window on both axes; at present both are 540 /
        // 504 = 960 / 896, about 1.07.
        float scale = MathF.Max(Width / (float)ScenePalette.SkyWidth, Height / (float)ScenePalette.SkyHeight);
        sprites.Draw(canvas, "bg_sky", Width / 2f, Height / 2f, scale);
    }

    private static void DrawBubble(AtlasSprites sprites, SKCanvas canvas, string color, float x, float y, bool withSymbol, float size = Bubble)
    {
        // The size is the bubble's width in pixels, so 64 draws it about 1.4 times as large as in
        // the field.
        float scale = size / BubblePalette.PixelsPerUnit;
        sprites.Draw(canvas, "bubble_" + color, x, y, scale);
        if (withSymbol)
            sprites.Draw(canvas, "symbol_" + color, x, y, scale);
    }

    private static void DrawDots(AtlasSprites sprites, SKCanvas canvas, SKPoint from, SKPoint to, SKColor tint)
    {
        float length = SKPoint.Distance(from, to);
        const float spacing = 0.55f * Bubble;
        // The end point gets no dot of its own, so the next segment can start there without
        // doubling it. From launcher to bounce is about 332 px, which at 25.3 px apart gives 14
        // dots. A segment of zero length skips the loop and with it the division by length.
        for (float d = 0f; d < length; d += spacing)
        {
            var p = from + new SKPoint((to.X - from.X) * d / length, (to.Y - from.Y) * d / length);
            sprites.Draw(canvas, "aim_dot", p.X, p.Y, 1.2f * Bubble / BubblePalette.PixelsPerUnit, tint);
        }
    }

    private static void DrawNumber(AtlasSprites sprites, SKCanvas canvas, string text, float x, float y, float scale)
    {
        // Glyphs advance by 72% of their width, so their boxes overlap. The first is moved back by
        // half the total advance to centre the text: the two glyphs of "-3" sit half an advance
        // either side of x.
        float advance = 0.72f * NumberGlyphPainter.Width * scale;
        float first = x - advance * (text.Length - 1) / 2f;
        for (int i = 0; i < text.Length; i++)
        {
            // Signs have sprite names in words; any other character is appended as it is, so the
            // text should hold only digits and signs.
            string name = text[i] switch { '+' => "num_plus", '-' => "num_minus", char d => "num_" + d };
            sprites.Draw(canvas, name, first + i * advance, y, scale);
        }
    }

    private static void Button(AtlasSprites sprites, SKCanvas canvas, string name, SKRect box) =>
        sprites.DrawSliced(canvas, name, box, 0.75f);
}
