using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Home.HomePalette;

namespace PopVoyage.Art.Home;

/// <summary>
/// "home_title": the game's name in two lines of heavy letters, their corners rounded by a
/// stroke of their own colour, a sunny gradient, a white rim and a thick dark outline.
/// Without a typeface only a soft badge shows.
/// </summary>
public static class TitlePainter
{
    public const int Width = 900, Height = 470;

    public static SpritePainter Create(SKTypeface? typeface) =>
        SceneryPainters.World(HomeSprites.Title, Width, Height, canvas => Paint(canvas, typeface));

    private static void Paint(SKCanvas canvas, SKTypeface? typeface)
    {
        if (typeface is null)
        {
            using var badge = Paints.Fill(ColorMath.Fade(TitleBottom, 0.8f));
            canvas.DrawRoundRect(new SKRect(100, 100, Width - 100, Height - 100), 60, 60, badge);
            return;
        }
        using var word = new SKPath();
        AddLine(word, typeface, "Pop", Width / 2f, 175, 190, -4f);
        AddLine(word, typeface, "Voyage", Width / 2f, 365, 170, 3f);

        using (var shadow = Paints.Soft(new SKColor(0x40, 0x18, 0x08, 0x70), 8f))
        {
            canvas.Save();
            canvas.Translate(0, 12);
            using var fat = Paints.Stroke(shadow.Color, 44f);
            fat.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            canvas.DrawPath(word, fat);
            canvas.Restore();
        }
        using (var outline = Paints.Stroke(TitleOutline, 34f))
            canvas.DrawPath(word, outline);
        using (var rim = Paints.Stroke(TitleRim, 16f))
            canvas.DrawPath(word, rim);
        var bounds = word.Bounds;
        using (var shader = Paints.Vertical(bounds.Top, bounds.Bottom, TitleTop, TitleBottom, TitleTop, TitleBottom))
        using (var body = Paints.Fill(shader))
        using (var round = Paints.Stroke(TitleBottom, 6f))
        {
            round.Shader = shader;
            canvas.DrawPath(word, round);
            canvas.DrawPath(word, body);
        }
        // a shine across the top of the letters
        canvas.Save();
        canvas.ClipPath(word, antialias: true);
        using (var shine = Paints.Fill(ColorMath.Fade(SKColors.White, 0.35f)))
        {
            canvas.DrawRect(0, 0, Width, 120, shine);
            canvas.DrawRect(0, 215, Width, 70, shine);
        }
        canvas.Restore();
    }

    // one line of letters centred on x with its baseline at y, tilted by degrees
    private static void AddLine(SKPath into, SKTypeface typeface, string text, float x, float baseline, float size, float degrees)
    {
        using var font = new SKFont(typeface, size) { Embolden = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        using var line = font.GetTextPath(text, new SKPoint(x - width / 2f, baseline));
        var turn = SKMatrix.CreateRotationDegrees(degrees, x, baseline - size * 0.35f);
        line.Transform(turn);
        into.AddPath(line);
    }
}
