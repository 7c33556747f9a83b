using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>
/// Tuning of the turning field (Buddy_Middle). A shot landing four cells from the centre
/// at a slant of about 45 degrees gives 4 x 0.7 x 24 = 67 degrees per second, which the
/// spin-down turns into 67² / (2 x 24) = 94 degrees over 2.8 s: a quarter turn or so.
/// A shot straight at the centre gives nothing; the speed is capped at 90 either way.
/// </summary>
public static class BoardRotationValues
{
    /// <summary>Degrees per second of spin per unit of lever arm at a right angle to the shot.</summary>
    public const float RotatePower = 24f;

    /// <summary>Spin-down, degrees per second².</summary>
    public const float RotateAcc = 24f;

    /// <summary>
    /// The border from the centre marker on cell (5, 4) (x 5.0 in a turning field): top half a
    /// bubble above row 0, bottom at row 14 (well above the launcher), left and right on the
    /// side walls at x 0 and 11. A piece whose centre crosses it pops.
    /// </summary>
    public static readonly Vector4 BorderRotateLocal = new(5 * 0.8660254f + 0.5f, -9 * 0.8660254f, -5f, 6f);
}
