using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>
/// Where the launcher's cast stands, in world units from the launcher's node (the staging's
/// "Gun"): the thrower holds the shot over the launcher, the box with the queue sits to its
/// left, the moves counter to its right.
/// </summary>
public static class LauncherLayout
{
    /// <summary>The thrower's feet, so that its ball bone lands about on the launcher.</summary>
    public static readonly Vector2 Thrower = new(-0.55f, -1.55f);

    /// <summary>The box's ground point and the queue slots on it.</summary>
    public static readonly Vector2 Box = new(-2.6f, -1.45f);
    public static readonly Vector2 FirstSlot = new(-2.6f, -0.65f);
    public static readonly Vector2 SecondSlot = new(-3.9f, -0.95f);

    /// <summary>The moves counter: a big outlined number to the launcher's right.</summary>
    public static readonly Vector2 MovesCounter = new(2.3f, -0.75f);
    public const float MovesCounterSize = 0.9f;

    /// <summary>Markers a booster shot shows on its landing cell.</summary>
    public const float MarkerScale = 1.1f;

    /// <summary>Drawing orders: the cast above the launcher band, the shot above the cast.</summary>
    public const int CastOrder = 20, QueueOrder = 22, ShotOrder = 24, CounterOrder = 26;

    /// <summary>A wall-hit flash is a small copy of the pop of the shot's colour.</summary>
    public const float WallFlashScale = 0.55f;
}
