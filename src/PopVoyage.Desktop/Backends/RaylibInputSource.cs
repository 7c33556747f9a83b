/*
 * Answers the engine's input questions straight from raylib's current state, apart from taps,
 * which BeginFrame works out once and holds for the frame. Keys and pad buttons go through two
 * tables built once and indexed by the engine's enum values, so callers do not see raylib's own
 * codes. BeginFrame must run each frame before LeftButtonTapped is read, or the answer is that of
 * an earlier frame.
 */
using System.Numerics;
using PopVoyage.Engine.Input;
using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>The window's mouse (with the taps the window layer misses), touch points, keyboard and first gamepad, as raw input for the engine.</summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    /// <summary>
    /// Null when no tap source could be opened; BeginFrame then reports no taps and the rest works
    /// as usual.
    /// </summary>
    private readonly X11Taps? taps = X11Taps.Open();
    private bool tapped;

    private const int Pad = 0;
    private static readonly KeyboardKey[][] Bindings = BuildBindings();
    private static readonly GamepadButton[] PadBindings = BuildPadBindings();

    // The window polls its events in EndDrawing; only the raw taps are read here. A tap
    // counts in the window that has the focus and the pointer.
    public void BeginFrame(float deltaSeconds)
    {
        // TakeTap stands first so that it is called on every frame, even when the window lacks
        // focus or the pointer is outside; the later tests only decide whether its answer counts.
        tapped = taps?.TakeTap(Raylib.IsMouseButtonDown(MouseButton.Left)) == true && Raylib.IsWindowFocused() && PointerInWindow();
    }

    public bool LeftButtonTapped => tapped;

    public void Dispose() => taps?.Dispose();

    private static bool PointerInWindow()
    {
        var p = Raylib.GetMousePosition();
        // The far edges are outside: in a window 800 wide, x = 799 counts and x = 800 does not.
        return p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool LeftButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public int TouchCount => Raylib.GetTouchPointCount();

    public Vector2 GetTouchPosition(int index) => Raylib.GetTouchPosition(index);

    public bool IsKeyDown(Key key)
    {
        // One bound key held is enough. A Key without an entry in the table would be null here and
        // throw, so a new Key needs a line in BuildBindings.
        foreach (var k in Bindings[(int)key])
            if (Raylib.IsKeyDown(k)) return true;
        return false;
    }

    public float WheelDelta => Raylib.GetMouseWheelMove();

    /// <summary>
    /// The axis values are passed on as raylib gives them, with no dead zone applied here; without
    /// a gamepad the stick reads as centred.
    /// </summary>
    public Vector2 PadStick => Raylib.IsGamepadAvailable(Pad)
        ? new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY))
        : Vector2.Zero;

    public bool IsPadButtonDown(PadButton button) => Raylib.IsGamepadAvailable(Pad) && Raylib.IsGamepadButtonDown(Pad, PadBindings[(int)button]);

    // raylib names the buttons by position: the right cluster's bottom one is A on the common layout
    private static GamepadButton[] BuildPadBindings()
    {
        // Indexing by the enum value lets the lines stand in any order, but PadButtons.Count must
        // exceed the largest value used.
        var map = new GamepadButton[PadButtons.Count];
        map[(int)PadButton.A] = GamepadButton.RightFaceDown;
        map[(int)PadButton.B] = GamepadButton.RightFaceRight;
        map[(int)PadButton.X] = GamepadButton.RightFaceLeft;
        map[(int)PadButton.Y] = GamepadButton.RightFaceUp;
        map[(int)PadButton.Start] = GamepadButton.MiddleRight;
        map[(int)PadButton.Back] = GamepadButton.MiddleLeft;
        map[(int)PadButton.DPadUp] = GamepadButton.LeftFaceUp;
        map[(int)PadButton.DPadDown] = GamepadButton.LeftFaceDown;
        map[(int)PadButton.DPadLeft] = GamepadButton.LeftFaceLeft;
        map[(int)PadButton.DPadRight] = GamepadButton.LeftFaceRight;
        map[(int)PadButton.LeftShoulder] = GamepadButton.LeftTrigger1;
        map[(int)PadButton.RightShoulder] = GamepadButton.RightTrigger1;
        return map;
    }

    private static KeyboardKey[][] BuildBindings()
    {
        var map = new KeyboardKey[Keys.Count][];
        // These three loops need letters, digits and function keys to be consecutive in both
        // enums: with i = 2, the entry two past Key.A gets KeyboardKey.C.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = new[] { KeyboardKey.A + i };
        // Each digit answers to the main row and the keypad alike, so i = 7 binds both Seven and
        // Kp7.
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = new[] { KeyboardKey.Zero + i, KeyboardKey.Kp0 + i };
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = new[] { KeyboardKey.F1 + i };
        map[(int)Key.Up] = new[] { KeyboardKey.Up };
        map[(int)Key.Down] = new[] { KeyboardKey.Down };
        map[(int)Key.Left] = new[] { KeyboardKey.Left };
        map[(int)Key.Right] = new[] { KeyboardKey.Right };
        map[(int)Key.Space] = new[] { KeyboardKey.Space };
        map[(int)Key.Enter] = new[] { KeyboardKey.Enter, KeyboardKey.KpEnter };
        map[(int)Key.Escape] = new[] { KeyboardKey.Escape };
        map[(int)Key.Backspace] = new[] { KeyboardKey.Backspace };
        map[(int)Key.Tab] = new[] { KeyboardKey.Tab };
        // Bindings name keys, not typed characters, so the key with the equals sign counts as Plus
        // without Shift being held.
        map[(int)Key.Plus] = new[] { KeyboardKey.Equal, KeyboardKey.KpAdd };
        map[(int)Key.Minus] = new[] { KeyboardKey.Minus, KeyboardKey.KpSubtract };
        map[(int)Key.Shift] = new[] { KeyboardKey.LeftShift, KeyboardKey.RightShift };
        map[(int)Key.Control] = new[] { KeyboardKey.LeftControl, KeyboardKey.RightControl };
        map[(int)Key.PageUp] = new[] { KeyboardKey.PageUp };
        map[(int)Key.PageDown] = new[] { KeyboardKey.PageDown };
        map[(int)Key.Home] = new[] { KeyboardKey.Home };
        map[(int)Key.End] = new[] { KeyboardKey.End };
        return map;
    }
}
