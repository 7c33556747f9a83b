using System.Numerics;

namespace PopVoyage.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    KeyDown,
    KeyUp,
    PadDown,
    PadUp,
    /// <summary>The gamepad's stick moves to Position (each axis -1 to 1, y down) and stays there.</summary>
    Stick,
    /// <summary>The mouse wheel turns Position.Y notches (positive up).</summary>
    Wheel,
    /// <summary>The window is asked to become Position pixels wide and high.</summary>
    Resize,
}

/// <summary>
/// One scripted input event, Time seconds after the run starts. Position is used by
/// PointerDown and PointerMove (screen pixels), Stick (axes), Resize (width, height) and
/// Wheel (notches in y);
/// Key by KeyDown and KeyUp; Pad by PadDown and PadUp.
/// </summary>
public readonly record struct InputEvent(double Time, InputEventKind Kind, Vector2 Position = default, Key Key = default,
    PadButton Pad = default);
