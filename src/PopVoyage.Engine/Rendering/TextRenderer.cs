namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Draws a line of text in the world, aligned on its node's position and turned with it.
/// Sizes are world units; the backend picks the font.
/// </summary>
public sealed class TextRenderer : Renderer, IHasColor
{
    public string Text { get; set; } = "";

    /// <summary>Text height in world units at scale 1.</summary>
    public float FontSize { get; set; } = 0.5f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in world units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    protected internal override void Collect(DrawList list) =>
        list.AddText(Text, Node.WorldMatrix * list.WorldToScreen, default, FontSize, Alignment.Fractions(),
            Color, OutlineColor, OutlineWidth);
}
