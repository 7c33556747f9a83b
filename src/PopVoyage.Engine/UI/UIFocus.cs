using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus over the buttons on screen: the arrow keys (or the d-pad)
/// move it to the nearest button in their direction, Enter (or pad A) clicks it, and a
/// ring is drawn around it. Only buttons that the pointer could press now take focus (one
/// hidden under a popup's backdrop cannot). The pointer hides the ring until the next arrow
/// key. The game switches navigation off (<see cref="Enabled"/>) while it uses those keys itself.
/// </summary>
public sealed class UIFocus
{
    /// <summary>The ring's colour and thickness, screen pixels, and how far it stands outside the button.</summary>
    public static readonly Color RingColor = new(1f, 0.85f, 0.2f, 1f);
    public const float RingThickness = 4f, RingGap = 6f;

    private readonly UISystem ui;
    private readonly Host host;

    internal UIFocus(UISystem ui, Host host) => (this.ui, this.host) = (ui, host);

    /// <summary>Whether the keys move the focus; true unless the running scene takes them for itself.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The focused button's graphic; null when nothing has focus.</summary>
    public Graphic? Target { get; private set; }

    /// <summary>Called by the UI system once per frame, after the pointer.</summary>
    internal void Update()
    {
        var input = host.Input;
        if (input.Phase == TouchPhase.Began) Target = null;
        if (Target != null && !IsFocusable(Target)) Target = null;
        if (!Enabled) return;

        if (Pressed(input, Key.Up, PadButton.DPadUp)) Move(new Vector2(0f, -1f));
        else if (Pressed(input, Key.Down, PadButton.DPadDown)) Move(new Vector2(0f, 1f));
        else if (Pressed(input, Key.Left, PadButton.DPadLeft)) Move(new Vector2(-1f, 0f));
        else if (Pressed(input, Key.Right, PadButton.DPadRight)) Move(new Vector2(1f, 0f));
        else if (Target != null && Pressed(input, Key.Enter, PadButton.A)) ButtonOf(Target)?.Click();
    }

    private static bool Pressed(InputState input, Key key, PadButton button) => input.GetKeyDown(key) || input.GetPadButtonDown(button);

    // to the nearest focusable button whose centre lies that way (screen pixels, y down),
    // straight ahead counting more than sideways; the first arrow starts from the screen's centre
    private void Move(Vector2 direction)
    {
        var from = Target != null ? Centre(Target) : host.Screen.Size / 2f;
        Graphic? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < ui.TargetCount; i++)
        {
            var candidate = ui.TargetAt(i);
            if (candidate == Target || !IsFocusable(candidate)) continue;
            var offset = Centre(candidate) - from;
            float ahead = Vector2.Dot(offset, direction);
            if (Target != null && ahead <= 0.5f) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = MathF.Abs(ahead) + 2f * aside;
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        if (best != null) Target = best;
    }

    private bool IsFocusable(Graphic graphic) =>
        graphic.IsActiveAndEnabled && ButtonOf(graphic) is { IsInteractable: true } button
        && ui.Raycast(Centre(graphic)) is { } top && ButtonOf(top) == button;

    private static Button? ButtonOf(Graphic graphic) => UISystem.FindHandler(graphic.Node) as Button;

    private Vector2 Centre(Graphic graphic) => ui.ScreenRectOf(graphic).Center;
}
