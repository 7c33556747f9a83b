/*
 * Paints the earned and the empty star from one shared contour, so one can replace the other in
 * place. Full and Empty each wrap a paint method in a painter that runs it when given a canvas.
 * Both methods take a fresh path from Outline, fill it, and stroke the rim last so that it covers
 * the edge of the fill.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Ui.UiPalette;

namespace PopVoyage.Art.Ui;

/// <summary>"ui_star" (earned, gold and glossy) and "ui_star_empty" (a sunken socket), same shape and size.</summary>
public static class StarPainter
{
    public static SpritePainter Full() => new("ui_star", StarSize, StarSize, PaintFull) { PixelsPerUnit = 1f };

    public static SpritePainter Empty() => new("ui_star_empty", StarSize, StarSize, PaintEmpty) { PixelsPerUnit = 1f };

    /// <summary>
    /// The caller owns the returned path and must dispose it; only the sharp star is released here.
    /// </summary>
    private static SKPath Outline()
    {
        using var sharp = Shapes.Star(StarSize / 2f, StarSize / 2f + 4f, StarSize / 2f - 8f, 0.5f);
        return Shapes.Rounded(sharp, 9f);
    }

    private static void PaintFull(SKCanvas canvas)
    {
        float c = StarSize / 2f;
        using var star = Outline();
        using (var shadow = Paints.Soft(new SKColor(0x60, 0x30, 0x00, 0x60), 3f))
        {
            // The shift has to be undone before the fill, or the star would move down together
            // with its shadow.
            canvas.Save();
            canvas.Translate(0f, 3f);
            canvas.DrawPath(star, shadow);
            canvas.Restore();
        }
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(c - 14f, c - 18f), c * 1.15f,
                   [StarLight, StarBody, StarDeep], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var fill = Paints.Fill(shader))
            canvas.DrawPath(star, fill);

        // a bright facet over the upper half reads as a polished, bevelled star
        using (var shine = new SKPath())
        {
            // Intersecting with the top half, y 0 to 64, keeps the shine inside the contour; its
            // white fades from 0.55 to 0.1 at that cut.
            shine.AddRect(new SKRect(0, 0, StarSize, c));
            using var upper = star.Op(shine, SKPathOp.Intersect);
            using var shader = Paints.Vertical(8f, c, ColorMath.Fade(SKColors.White, 0.55f), ColorMath.Fade(SKColors.White, 0.1f));
            using var paint = Paints.Fill(shader);
            canvas.DrawPath(upper, paint);
        }
        using var edge = Paints.Stroke(StarEdge, 4f);
        canvas.DrawPath(star, edge);
    }

    private static void PaintEmpty(SKCanvas canvas)
    {
        using var star = Outline();
        using (var socket = Paints.Fill(StarSocket))
            canvas.DrawPath(star, socket);
        using var edge = Paints.Stroke(StarSocketEdge, 7f);
        canvas.DrawPath(star, edge);
    }
}
