using System.Numerics;

namespace PopVoyage.Engine.Input;

/// <summary>
/// Plays a list of timed input events so that a run can be replayed. Its clock starts at 0
/// and moves by each frame's time; a frame applies, in order, every event due by then. The
/// pointer and each key change at most once per frame: a second change waits for the next
/// frame (and so do all events after it), so a tap shorter than a frame is still seen.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    // Frame times add up in float steps; the slack keeps an event at 0.50 on the frame that reaches 0.5.
    private const double DueSlack = 1e-6;

    private readonly InputEvent[] events;
    private readonly bool[] keysDown = new bool[Keys.Count];
    private readonly bool[] keyChangedThisFrame = new bool[Keys.Count];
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

    public void BeginFrame(float deltaSeconds)
    {
        Time += deltaSeconds;
        Array.Clear(keyChangedThisFrame);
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
                    int key = (int)e.Key;
                    bool keyDown = e.Kind == InputEventKind.KeyDown;
                    if (keyDown != keysDown[key])
                    {
                        if (keyChangedThisFrame[key]) return;
                        keyChangedThisFrame[key] = true;
                        keysDown[key] = keyDown;
                    }
                    break;
            }
        }
    }
}
