using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Draws a line of text in its rectangle, aligned to the rectangle's matching edge or
/// centre (text is not wrapped or clipped). Sizes are canvas units.
/// </summary>
public sealed class Label : Graphic
{
    public string Text { get; set; } = "";

    /// <summary>Text height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    protected internal override void Collect(DrawList list, in UIDrawContext context)
    {
        var align = Alignment.Fractions();
        var rect = context.Rect;
        var anchor = new Vector2(rect.XMin + rect.Width * align.X, rect.YMax - rect.Height * align.Y);
        var outline = OutlineColor.WithAlpha(OutlineColor.A * context.Alpha);
        list.AddText(Text, context.ToScreen, anchor, FontSize, align, DrawColor(context), outline, OutlineWidth);
    }
}
