using System.Numerics;

namespace PopVoyage.Engine.Input;

/// <summary>
/// Plays a list of timed input events so that a run can be replayed. Its clock starts at 0
/// and moves by each frame's time; a frame applies, in order, every event due by then. The
/// pointer, each key and each gamepad button change at most once per frame: a second change
/// waits for the next frame (and so do all events after it), so a tap shorter than a frame
/// is still seen. A resize is left for the window to take (<see cref="TakeResize"/>).
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    // Frame times add up in float steps; the slack keeps an event at 0.50 on the frame that reaches 0.5.
    private const double DueSlack = 1e-6;

    private readonly InputEvent[] events;
    private readonly bool[] keysDown = new bool[Keys.Count];
    private readonly bool[] keyChangedThisFrame = new bool[Keys.Count];
    private readonly bool[] padDown = new bool[PadButtons.Count];
    private readonly bool[] padChangedThisFrame = new bool[PadButtons.Count];
    private (int Width, int Height)? pendingResize;
    private int next;

    /// <param name="events">the events, put in time order (events at the same time keep their order)</param>
    public ScriptedInputSource(IEnumerable<InputEvent> events) =>
        this.events = events.OrderBy(e => e.Time).ToArray();

    /// <summary>Reads a script in the InputScript format; throws FormatException naming the bad line.</summary>
    public static ScriptedInputSource Parse(string text) => new(InputScript.Parse(text));

    /// <summary>Seconds played so far.</summary>
    public double Time { get; private set; }

    /// <summary>True once every event has been applied.</summary>
    public bool Finished => next == events.Length;

    public Vector2 MousePosition { get; private set; }

    public bool LeftButtonDown { get; private set; }

    public int TouchCount => 0;

    public Vector2 GetTouchPosition(int index) => throw new ArgumentOutOfRangeException(nameof(index), "a script has no touch points");

    public bool IsKeyDown(Key key) => Keys.IsValid(key) && keysDown[(int)key];

    public Vector2 PadStick { get; private set; }

    public float WheelDelta { get; private set; }

    public bool IsPadButtonDown(PadButton button) => PadButtons.IsValid(button) && padDown[(int)button];

    /// <summary>The window size the script asked for since the last call, if any; the last one wins.</summary>
    public (int Width, int Height)? TakeResize()
    {
        var size = pendingResize;
        pendingResize = null;
        return size;
    }

    public void BeginFrame(float deltaSeconds)
    {
        Time += deltaSeconds;
        Array.Clear(keyChangedThisFrame);
        Array.Clear(padChangedThisFrame);
        WheelDelta = 0f;
        bool buttonChanged = false;
        for (; next < events.Length && events[next].Time <= Time + DueSlack; next++)
        {
            InputEvent e = events[next];
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    MousePosition = e.Position;
                    break;
                case InputEventKind.PointerDown or InputEventKind.PointerUp:
                    bool down = e.Kind == InputEventKind.PointerDown;
                    if (down != LeftButtonDown)
                    {
                        if (buttonChanged) return;
                        buttonChanged = true;
                        LeftButtonDown = down;
                    }
                    if (down) MousePosition = e.Position;
                    break;
                case InputEventKind.KeyDown or InputEventKind.KeyUp:
                    if (!Change(keysDown, keyChangedThisFrame, (int)e.Key, e.Kind == InputEventKind.KeyDown)) return;
                    break;
                case InputEventKind.PadDown or InputEventKind.PadUp:
                    if (!Change(padDown, padChangedThisFrame, (int)e.Pad, e.Kind == InputEventKind.PadDown)) return;
                    break;
                case InputEventKind.Wheel:
                    WheelDelta += e.Position.Y;
                    break;
                case InputEventKind.Stick:
                    PadStick = e.Position;
                    break;
                case InputEventKind.Resize:
                    pendingResize = ((int)e.Position.X, (int)e.Position.Y);
                    break;
            }
        }
    }

    // one change per button and frame: false when this one must wait for the next frame
    private static bool Change(bool[] down, bool[] changedThisFrame, int index, bool value)
    {
        if (value == down[index]) return true;
        if (changedThisFrame[index]) return false;
        changedThisFrame[index] = true;
        down[index] = value;
        return true;
    }
}
