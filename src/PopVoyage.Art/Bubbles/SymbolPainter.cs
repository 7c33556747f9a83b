using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;
using static PopVoyage.Art.Bubbles.BubblePalette;

namespace PopVoyage.Art.Bubbles;

/// <summary>
/// The white colour-blind symbol of one colour: "symbol_" + colour name, drawn at the
/// bubble's pixels per unit so it lies centred over the bubble at the same scale; and
/// "aim_symbol_" + colour name, the same symbol the size of an aiming dot, which the
/// launcher tints like the dots.
/// </summary>
public static class SymbolPainter
{
    /// <summary>Half the symbol's extent in pixels (the -1..1 box of <see cref="SymbolPaths"/>).</summary>
    public const float Radius = 33f;

    /// <summary>Half the extent of the dot-sized symbol, which fills its dot's box.</summary>
    public const float DotRadius = 15f;

    public static SpritePainter For(BubbleHue hue) =>
        new("symbol_" + hue.Name, SymbolSize, SymbolSize, canvas => Paint(canvas, hue.Name, SymbolSize, Radius)) { PixelsPerUnit = PixelsPerUnit };

    public static SpritePainter ForDot(BubbleHue hue) =>
        new("aim_symbol_" + hue.Name, Shooter.AimDotPainter.Size, Shooter.AimDotPainter.Size,
            canvas => Paint(canvas, hue.Name, Shooter.AimDotPainter.Size, DotRadius)) { PixelsPerUnit = PixelsPerUnit };

    private static void Paint(SKCanvas canvas, string colorName, int size, float radius)
    {
        using var path = SymbolPaths.For(colorName);
        float c = size / 2f;
        canvas.Translate(c, c);
        canvas.Scale(radius);

        // a soft dark edge keeps white readable on the light colours (yellow, cyan)
        using (var shadow = Paints.Soft(SymbolOutline, 2.5f / radius))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = 4f / radius;
            canvas.Save();
            canvas.Translate(0f, 1.5f / radius);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }
        using var fill = Paints.Fill(SymbolFill);
        canvas.DrawPath(path, fill);
    }
}
