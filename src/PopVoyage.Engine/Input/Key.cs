namespace PopVoyage.Engine.Input;

/// <summary>
/// The keys the engine reads. Values run from 0 without gaps, so a key is also an index
/// into arrays of Keys.Count entries. Plus and Minus stand for either the main keys or the
/// keypad's, Shift and Control for either side's.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Backspace, Tab,
    Plus, Minus,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Shift, Control, PageUp, PageDown, Home, End,
}

public static class Keys
{
    public static readonly int Count = Enum.GetValues<Key>().Length;

    public static bool IsValid(Key key) => (uint)key < (uint)Count;
}
