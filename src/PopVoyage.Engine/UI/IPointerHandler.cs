using System.Numerics;

namespace PopVoyage.Engine.UI;

/// <summary>A press as a UI element sees it: the pointer in screen pixels, and whether it is over the pressed element.</summary>
public readonly record struct PointerEvent(Vector2 Position, bool IsOverTarget);

/// <summary>
/// A component that reacts to presses on its node's UI graphic, or on a graphic below it
/// that has no handler of its own. For one press the calls come in this order: Down in the
/// frame it begins, Drag in every later frame it is held, then Up and, when released over
/// the element it began on, Click. All run in the host's UI phase, before Update.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }

    void OnPointerDrag(PointerEvent e) { }

    void OnPointerUp(PointerEvent e) { }

    void OnPointerClick(PointerEvent e) { }
}
