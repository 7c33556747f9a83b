using System.Numerics;

namespace PopVoyage.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
}

/// <summary>
/// One scripted input event, Time seconds after the run starts. Position (screen pixels)
/// is used by PointerDown and PointerMove, Key by KeyDown and KeyUp.
/// </summary>
public readonly record struct InputEvent(double Time, InputEventKind Kind, Vector2 Position = default, Key Key = default);
