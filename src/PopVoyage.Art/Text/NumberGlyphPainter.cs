using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using SkiaSharp;

namespace PopVoyage.Art.Text;

/// <summary>
/// "num_0" ... "num_9", "num_plus", "num_minus": white digits with a dark outline for
/// counters on bubbles, drawn at the bubble's pixels per unit in cells of one size so
/// numbers can be set glyph by glyph. Without a typeface the cells stay empty.
/// </summary>
public static class NumberGlyphPainter
{
    public const int Width = 56;
    public const int Height = 72;
    public const float FontSize = 64f;
    public const float OutlineWidth = 5f;
    public static readonly SKColor Fill = SKColors.White;
    public static readonly SKColor Outline = new(0x2A, 0x1C, 0x3A);

    public static IEnumerable<SpritePainter> All(SKTypeface? typeface)
    {
        for (int digit = 0; digit <= 9; digit++)
            yield return Make("num_" + digit, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), typeface);
        yield return Make("num_plus", "+", typeface);
        // the true minus sign is as wide as the plus; fall back to the hyphen
        yield return Make("num_minus", typeface is not null && typeface.GetGlyph(0x2212) != 0 ? "\u2212" : "-", typeface);
    }

    private static SpritePainter Make(string name, string text, SKTypeface? typeface) =>
        new(name, Width, Height, canvas => OutlinedText.Draw(canvas, typeface, text, Width / 2f, Height / 2f, FontSize, Fill, Outline, OutlineWidth))
        {
            PixelsPerUnit = BubblePalette.PixelsPerUnit,
        };
}
