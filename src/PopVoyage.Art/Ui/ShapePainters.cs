using PopVoyage.Art.Atlas;
using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Ui;

/// <summary>
/// White pictures that shape renderers tint: "white" (a solid block; sample its middle
/// for rectangles and lines) and "circle" (an anti-aliased disc).
/// </summary>
public static class ShapePainters
{
    public static SpritePainter White() =>
        new("white", 4, 4, canvas => canvas.Clear(SKColors.White)) { PixelsPerUnit = 4f };

    public static SpritePainter Circle() => new("circle", UiPalette.CircleSize, UiPalette.CircleSize, canvas =>
    {
        using var paint = Paints.Fill(SKColors.White);
        canvas.DrawCircle(UiPalette.CircleSize / 2f, UiPalette.CircleSize / 2f, UiPalette.CircleSize / 2f - 1f, paint);
    }) { PixelsPerUnit = UiPalette.CircleSize };
}
