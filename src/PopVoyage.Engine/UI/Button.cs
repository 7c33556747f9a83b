using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Makes its node's UI graphic (or those below it) pressable. Held down and over the button,
/// it shrinks to <see cref="PressedScale"/> and its <see cref="Image"/> shows
/// <see cref="PressedSpriteName"/> if one is set; released over it, it raises
/// <see cref="OnClick"/>. When it is not interactable (itself, or a canvas group above it)
/// it still takes presses, so they do not reach what lies below, but does not react, and
/// its image is tinted with <see cref="DisabledTint"/>.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private string? pressedSpriteName;

    /// <summary>Raised in the UI phase of the frame in which a press is released over the button.</summary>
    public event Action? OnClick;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale while held, on top of the node's own scale.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Sprite of the node's image while held; null keeps its own.</summary>
    public string? PressedSpriteName
    {
        get => pressedSpriteName;
        set
        {
            pressedSpriteName = value;
            if (IsPressed) ShowPressed(true);
        }
    }

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.85f);

    /// <summary>True while held down over the button.</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Raises <see cref="OnClick"/> as a press would (for keyboard shortcuts); ignored when not interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => SetPressed(IsInteractable);

    void IPointerHandler.OnPointerDrag(PointerEvent e) => SetPressed(IsInteractable && e.IsOverTarget);

    void IPointerHandler.OnPointerUp(PointerEvent e) => SetPressed(false);

    void IPointerHandler.OnPointerClick(PointerEvent e) => Click();

    protected internal override void LateUpdate()
    {
        var image = Node.GetComponent<Image>();
        if (image != null) image.StateTint = IsInteractable ? Color.White : DisabledTint;
    }

    protected internal override void OnDisable()
    {
        SetPressed(false);
        if (Node.GetComponent<Image>() is { } image) image.StateTint = Color.White;
    }

    private void SetPressed(bool pressed)
    {
        if (pressed == IsPressed) return;
        IsPressed = pressed;
        ShowPressed(pressed);
    }

    private void ShowPressed(bool pressed)
    {
        if (Node.GetComponent<RectTransform>() is { } rect) rect.PressScale = pressed ? PressedScale : 1f;
        if (Node.GetComponent<Image>() is { } image) image.PressedSpriteName = pressed ? pressedSpriteName : null;
    }
}
