/*
 * Builds four interface sprites at one pixel per unit: the play button, a round glow, and the
 * track and fill of a stretchable bar. All pairs each paint method with its size through Ui, and
 * adds the same slice insets to both bar sprites. The button is built up as stacked rounded
 * rectangles, each computed from the one below, and ends in a word or, without a typeface, an
 * arrow. The bar painters depend on BarInset matching their rounded ends.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Home.HomePalette;

namespace PopVoyage.Art.Home;

/// <summary>
/// The home's glossy play button (it shrinks a little when held), a soft light to pulse
/// behind it, and the loading bar's track and fill. 1 px per canvas unit.
/// </summary>
public static class HomeUiPainters
{
    public const int PlayWidth = 400, PlayHeight = 180, LightSize = 256;
    /// <summary>
    /// BarInset is where the round ends stop: the track starts at x 2 with radius 18 and the fill
    /// at x 6 with radius 14, and both come to 20. Changing the bar's height or margins moves that
    /// point.
    /// </summary>
    public const int BarWidth = 64, BarHeight = 40, BarInset = 20;

    public static IEnumerable<SpritePainter> All(SKTypeface? typeface)
    {
        yield return Ui(HomeSprites.PlayButton, PlayWidth, PlayHeight, c => PaintPlay(c, typeface));
        yield return Ui(HomeSprites.Light, LightSize, LightSize, PaintLight);
        // Both sprites share these insets, so the curved ends keep their shape and the 64 - 2 * 20
        // = 24 px between them can stretch.
        var slices = new SliceInsets(BarInset, BarInset, BarInset - 2, BarInset - 2);
        yield return Ui(HomeSprites.BarBack, BarWidth, BarHeight, PaintBarBack) with { Slices = slices };
        yield return Ui(HomeSprites.BarFill, BarWidth, BarHeight, PaintBarFill) with { Slices = slices };
    }

    private static SpritePainter Ui(string name, int width, int height, Action<SKCanvas> draw) =>
        new(name, width, height, draw) { PixelsPerUnit = 1f };

    private static void PaintPlay(SKCanvas canvas, SKTypeface? typeface)
    {
        // The lip is the darker strip left showing under the face; sink moves the face down over
        // it, and at 0 the full 14 px show.
        const float lip = 14f, radius = 74f, sink = 0f;
        var face = PlayFace;
        var whole = new SKRect(8, 8, PlayWidth - 8, PlayHeight - 10);
        using (var shadow = Paints.Soft(new SKColor(0, 0, 0, 70), 5f))
            canvas.DrawRoundRect(Shapes.Moved(whole, 0, 5), radius, radius, shadow);
        using (var edge = Paints.Fill(ColorMath.Darken(face, 0.6f)))
            canvas.DrawRoundRect(whole, radius, radius, edge);
        // Insetting the rectangle by 5 and cutting the radius by 5 as well keeps the corners
        // concentric, which leaves an even dark edge.
        var lipRect = SKRect.Inflate(whole, -5, -5);
        using (var lipPaint = Paints.Fill(ColorMath.Darken(face, 0.35f)))
            canvas.DrawRoundRect(lipRect, radius - 5, radius - 5, lipPaint);
        // Runs from y 13 to 151, so its height of 138 is twice the radius of 69 and the face gets
        // fully round ends.
        var top = new SKRect(lipRect.Left, lipRect.Top + sink, lipRect.Right, lipRect.Bottom - lip + sink);
        using (var shader = Paints.Vertical(top.Top, top.Bottom, ColorMath.Lighten(face, 0.35f), face, ColorMath.Darken(face, 0.1f)))
        using (var facePaint = Paints.Fill(shader))
            canvas.DrawRoundRect(top, radius - 5, radius - 5, facePaint);
        var gloss = new SKRect(top.Left + 26, top.Top + 8, top.Right - 26, top.MidY - 4);
        using (var shader = Paints.Vertical(gloss.Top, gloss.Bottom, ColorMath.Fade(SKColors.White, 0.6f), ColorMath.Fade(SKColors.White, 0.05f)))
        using (var glossPaint = Paints.Fill(shader))
            canvas.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, glossPaint);

        float cx = top.MidX, cy = top.MidY + 4;
        var ink = ColorMath.Darken(face, 0.6f);
        // Without a typeface there is nothing to build letters from, so an arrow is drawn and the
        // text steps below are skipped.
        if (typeface is null)
        {
            using var arrow = Paints.Fill(SKColors.White);
            using var tri = new SKPath();
            tri.MoveTo(cx - 26, cy - 34);
            tri.LineTo(cx + 36, cy);
            tri.LineTo(cx - 26, cy + 34);
            tri.Close();
            canvas.DrawPath(tri, arrow);
            return;
        }
        using var font = new SKFont(typeface, 88) { Embolden = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText("PLAY");
        font.MeasureText("P", out var cap);
        // GetTextPath takes the baseline, while cy is the wanted middle. MidY of the P is negative
        // because letters rise above the baseline, so subtracting it moves the baseline down: a P
        // from -60 to 0 gives 86 + 30 = 116.
        using var text = font.GetTextPath("PLAY", new SKPoint(cx - width / 2, cy - cap.MidY));
        // Half of a stroke falls outside the letter: 7 px here against 2 px for the white one
        // drawn over it, which leaves a dark rim about 5 px wide.
        using (var outline = Paints.Stroke(ink, 14f))
            canvas.DrawPath(text, outline);
        using (var fill = Paints.Fill(SKColors.White))
        using (var round = Paints.Stroke(SKColors.White, 4f))
        {
            canvas.DrawPath(text, round);
            canvas.DrawPath(text, fill);
        }
    }

    private static void PaintLight(SKCanvas canvas)
    {
        const float c = LightSize / 2f;
        // Alpha drops to 0.45 at about 51 px and to 0 at 128 px, the circle's own radius, so no
        // hard edge shows. Plain white lets a tint decide the colour.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [SKColors.White, ColorMath.Fade(SKColors.White, 0.45f), ColorMath.Fade(SKColors.White, 0f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Fill(shader);
        canvas.DrawCircle(c, c, c, paint);
    }

    private static void PaintBarBack(SKCanvas canvas)
    {
        var r = new SKRect(2, 2, BarWidth - 2, BarHeight - 2);
        using (var fill = Paints.Fill(BarTrack))
            canvas.DrawRoundRect(r, r.Height / 2, r.Height / 2, fill);
        using var rim = Paints.Stroke(ColorMath.Fade(SKColors.White, 0.9f), 3f);
        canvas.DrawRoundRect(r, r.Height / 2, r.Height / 2, rim);
    }

    private static void PaintBarFill(SKCanvas canvas)
    {
        // Inset by 6 where the track uses 2, so a fill laid over a track of equal size leaves 4 px
        // of it visible all round.
        var r = new SKRect(6, 6, BarWidth - 6, BarHeight - 6);
        using (var shader = Paints.Vertical(r.Top, r.Bottom, BarFillTop, BarFillBottom))
        using (var fill = Paints.Fill(shader))
            canvas.DrawRoundRect(r, r.Height / 2, r.Height / 2, fill);
        using var shine = Paints.Fill(ColorMath.Fade(SKColors.White, 0.5f));
        canvas.DrawRoundRect(new SKRect(r.Left + 6, r.Top + 3, r.Right - 6, r.MidY - 1), 4, 4, shine);
    }
}
