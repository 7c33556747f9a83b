using System.Numerics;

namespace PopVoyage.Engine.Input;

/// <summary>
/// A backend of raw input: the window, or a script. InputState calls BeginFrame once per
/// frame and then reads the state. Positions are screen pixels from the window's top-left
/// corner, y growing downwards.
/// </summary>
public interface IInputSource
{
    /// <summary>
    /// Called first in every frame with the frame's time in seconds. A window backend whose
    /// events are polled by the window itself may do nothing here.
    /// </summary>
    void BeginFrame(float deltaSeconds);

    Vector2 MousePosition { get; }

    bool LeftButtonDown { get; }

    /// <summary>
    /// True when the left button went down and up again since the last frame, so that
    /// <see cref="LeftButtonDown"/> never showed it (a touchpad tap); false where that cannot happen.
    /// </summary>
    bool LeftButtonTapped => false;

    /// <summary>Touch points on the screen now; 0 without a touch screen.</summary>
    int TouchCount { get; }

    /// <summary>Position of touch point index, 0 to TouchCount - 1.</summary>
    Vector2 GetTouchPosition(int index);

    bool IsKeyDown(Key key);

    /// <summary>Mouse-wheel notches turned since the last frame, positive away from the player (up).</summary>
    float WheelDelta => 0f;

    /// <summary>The first gamepad's left stick, each axis from -1 to 1, y down; zero without a gamepad.</summary>
    Vector2 PadStick => Vector2.Zero;

    /// <summary>True while the first gamepad holds the button; false without a gamepad.</summary>
    bool IsPadButtonDown(PadButton button) => false;
}
