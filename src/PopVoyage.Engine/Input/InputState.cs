using System.Numerics;

namespace PopVoyage.Engine.Input;

/// <summary>
/// The pointer and keys as the game sees them during one frame. The host owns one and
/// calls BeginFrame at the start of every frame, before any update; components then read
/// it. The primary pointer is the first touch point, or else the mouse while its left
/// button is down. Positions and deltas are screen pixels. Allocates nothing per frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Stick travel below this (of 1) reads as rest, so a worn stick does not drift.</summary>
    public const float StickDeadZone = 0.2f;

    private readonly bool[] keysDown = new bool[Keys.Count];
    private readonly bool[] keysDownLastFrame = new bool[Keys.Count];
    private readonly bool[] padDown = new bool[PadButtons.Count];
    private readonly bool[] padDownLastFrame = new bool[PadButtons.Count];
    private bool pointerIsTouch;
    private bool tapToEnd;
    private Vector2 lastMouse;

    public TouchPhase Phase { get; private set; }

    /// <summary>True from the frame the pointer begins to the frame it ends, both included.</summary>
    public bool HasPointer => Phase != TouchPhase.None;

    /// <summary>The primary pointer's position; kept from the last press when there is none.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the primary pointer moved since the last frame; zero when it began or is absent.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Reads this frame's state from source; call once per frame, first.</summary>
    public void BeginFrame(IInputSource source, float deltaSeconds)
    {
        source.BeginFrame(deltaSeconds);
        ReadPointer(source);
        Array.Copy(keysDown, keysDownLastFrame, keysDown.Length);
        AnyKeyDown = false;
        for (int i = 0; i < keysDown.Length; i++)
        {
            keysDown[i] = source.IsKeyDown((Key)i);
            AnyKeyDown |= keysDown[i] && !keysDownLastFrame[i];
        }
        Array.Copy(padDown, padDownLastFrame, padDown.Length);
        for (int i = 0; i < padDown.Length; i++) padDown[i] = source.IsPadButtonDown((PadButton)i);
        Wheel = source.WheelDelta;
        var stick = source.PadStick;
        PadStick = new Vector2(DeadZone(stick.X), DeadZone(stick.Y));
        Stirred = HasPointer || Wheel != 0f || PadStick != Vector2.Zero || source.MousePosition != lastMouse
            || Array.IndexOf(keysDown, true) >= 0 || Array.IndexOf(padDown, true) >= 0;
        lastMouse = source.MousePosition;
    }

    /// <summary>True when the player did anything this frame: the pointer down, the mouse moved, the wheel turned, a key, button or stick held.</summary>
    public bool Stirred { get; private set; }

    /// <summary>Mouse-wheel notches this frame, positive up.</summary>
    public float Wheel { get; private set; }

    /// <summary>The gamepad's left stick this frame, each axis -1 to 1 (y down), 0 inside the dead zone.</summary>
    public Vector2 PadStick { get; private set; }

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetPadButton(PadButton button) => PadButtons.IsValid(button) && padDown[(int)button];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool GetPadButtonDown(PadButton button) =>
        PadButtons.IsValid(button) && padDown[(int)button] && !padDownLastFrame[(int)button];

    private static float DeadZone(float axis) => MathF.Abs(axis) < StickDeadZone || !float.IsFinite(axis) ? 0f : Math.Clamp(axis, -1f, 1f);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => Keys.IsValid(key) && keysDown[(int)key];

    /// <summary>True in the frame some key went down.</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => Keys.IsValid(key) && keysDown[(int)key] && !keysDownLastFrame[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool GetKeyUp(Key key) => Keys.IsValid(key) && !keysDown[(int)key] && keysDownLastFrame[(int)key];

    private void ReadPointer(IInputSource source)
    {
        bool wasDown = Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        bool touching = source.TouchCount > 0;
        if (tapToEnd)
        {
            tapToEnd = false;
            Phase = TouchPhase.Ended;
            PointerDelta = Vector2.Zero;
        }
        else if (touching || source.LeftButtonDown)
        {
            Vector2 position = touching ? source.GetTouchPosition(0) : source.MousePosition;
            Phase = !wasDown ? TouchPhase.Began
                : position != PointerPosition ? TouchPhase.Moved
                : TouchPhase.Stationary;
            PointerDelta = wasDown ? position - PointerPosition : Vector2.Zero;
            PointerPosition = position;
            pointerIsTouch = touching;
        }
        else if (!wasDown && source.LeftButtonTapped)
        {
            // a press and release inside one frame: it begins now and ends in the next frame,
            // so whatever waits for a press and then its release sees both
            Phase = TouchPhase.Began;
            PointerDelta = Vector2.Zero;
            PointerPosition = source.MousePosition;
            pointerIsTouch = false;
            tapToEnd = true;
        }
        else if (wasDown)
        {
            // A lifted finger has no position any more; a released mouse still has one.
            Vector2 position = pointerIsTouch ? PointerPosition : source.MousePosition;
            Phase = TouchPhase.Ended;
            PointerDelta = position - PointerPosition;
            PointerPosition = position;
        }
        else
        {
            Phase = TouchPhase.None;
            PointerDelta = Vector2.Zero;
        }
    }
}
