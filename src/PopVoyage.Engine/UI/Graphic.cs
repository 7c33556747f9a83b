using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Base of what a canvas draws on a UI node (<see cref="Image"/>, <see cref="Label"/>).
/// Its canvas calls <see cref="Collect"/> once per frame with the node's laid-out
/// rectangle. A graphic makes sure its node has a <see cref="RectTransform"/> when it wakes
/// (subclasses overriding Awake call the base). As a <see cref="RaycastTarget"/> it takes
/// presses that land on its rectangle, for itself or the nearest pointer handler above it.
/// </summary>
public abstract class Graphic : Component, IHasColor
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether presses on this graphic stop here (true) or pass through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        rectTransform ??= Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>Multiplies the colour while a button shows its disabled look.</summary>
    internal Color StateTint { get; set; } = Color.White;

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Appends this frame's commands for the rectangle in <paramref name="context"/>.</summary>
    protected internal abstract void Collect(DrawList list, in UIDrawContext context);

    /// <summary>The colour to draw with: own colour, state tint and the groups' alpha.</summary>
    protected Color DrawColor(in UIDrawContext context)
    {
        var color = Color * StateTint;
        return color.WithAlpha(color.A * context.Alpha);
    }
}
