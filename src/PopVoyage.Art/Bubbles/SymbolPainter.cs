using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Bubbles.BubblePalette;

namespace PopVoyage.Art.Bubbles;

/// <summary>
/// The white colour-blind symbol of one colour: "symbol_" + colour name, drawn at the
/// bubble's pixels per unit so it lies centred over the bubble at the same scale.
/// </summary>
public static class SymbolPainter
{
    /// <summary>Half the symbol's extent in pixels (the -1..1 box of <see cref="SymbolPaths"/>).</summary>
    public const float Radius = 33f;

    public static SpritePainter For(BubbleHue hue) =>
        new("symbol_" + hue.Name, SymbolSize, SymbolSize, canvas => Paint(canvas, hue.Name)) { PixelsPerUnit = PixelsPerUnit };

    private static void Paint(SKCanvas canvas, string colorName)
    {
        using var path = SymbolPaths.For(colorName);
        float c = SymbolSize / 2f;
        canvas.Translate(c, c);
        canvas.Scale(Radius);

        // a soft dark edge keeps white readable on the light colours (yellow, cyan)
        using (var shadow = Paints.Soft(SymbolOutline, 2.5f / Radius))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = 4f / Radius;
            canvas.Save();
            canvas.Translate(0f, 1.5f / Radius);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using var fill = Paints.Fill(SymbolFill);
        canvas.DrawPath(path, fill);
    }
}
