namespace PopVoyage.Engine.Input;

/// <summary>
/// The buttons of the first gamepad, named by where they sit on the common layout (A at the
/// bottom of the four face buttons). Values run from 0 without gaps, like <see cref="Key"/>.
/// </summary>
public enum PadButton
{
    A, B, X, Y,
    Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder,
}

public static class PadButtons
{
    public static readonly int Count = Enum.GetValues<PadButton>().Length;

    public static bool IsValid(PadButton button) => (uint)button < (uint)Count;
}
