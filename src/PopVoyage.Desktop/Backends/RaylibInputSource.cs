using System.Numerics;
using PopVoyage.Engine.Input;
using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>The window's mouse, touch points and keyboard, as raw input for the engine.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly KeyboardKey[][] Bindings = BuildBindings();

    // The window polls its events in EndDrawing; nothing to do per frame here.
    public void BeginFrame(float deltaSeconds) { }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool LeftButtonDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public int TouchCount => Raylib.GetTouchPointCount();

    public Vector2 GetTouchPosition(int index) => Raylib.GetTouchPosition(index);

    public bool IsKeyDown(Key key)
    {
        foreach (var k in Bindings[(int)key])
            if (Raylib.IsKeyDown(k)) return true;
        return false;
    }

    private static KeyboardKey[][] BuildBindings()
    {
        var map = new KeyboardKey[Keys.Count][];
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = new[] { KeyboardKey.A + i };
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
        map[(int)Key.Plus] = new[] { KeyboardKey.Equal, KeyboardKey.KpAdd };
        map[(int)Key.Minus] = new[] { KeyboardKey.Minus, KeyboardKey.KpSubtract };
        return map;
    }
}
