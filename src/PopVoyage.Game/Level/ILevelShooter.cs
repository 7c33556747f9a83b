using System.Numerics;

namespace PopVoyage.Game.Level;

/// <summary>
/// The launcher, the shot and its queue, the thrower, the box and the booster bar, as the
/// level's popups drive them: the level start, the win's bonus shots and the out-of-moves
/// reward. The scene passes the real pieces; a scene without them passes none and those
/// steps are skipped.
/// </summary>
public interface ILevelShooter
{
    /// <summary>World position of the first queue slot's marker: bonus shots start there, extra moves fly there.</summary>
    Vector2 FirstSlotPosition { get; }

    /// <summary>The shot's first refill, which brings the first bubble into the launcher.</summary>
    void UpdateNewBullet();

    /// <summary>Opens the second queue slot (the swap booster bought on the map).</summary>
    void ActiveSecondPreloadBubble();

    /// <summary>Brings the next queued bubble into the launcher.</summary>
    void JumpToGun();

    /// <summary>Sets the moves counter to its normal colour and adds <paramref name="moves"/> moves.</summary>
    void GrantMoves(int moves);

    /// <summary>Changes the moves left by <paramref name="change"/> and shows it.</summary>
    void UpdateMove(int change);

    /// <summary>Clears the launcher at the end of the level.</summary>
    void ResetFinishGame();

    /// <summary>Thrower: the idle between two banners, the plain idle, the cheer of a win.</summary>
    void StartIdleMidAnimation();

    void StartIdleAnimation();

    void StartWinAnimation();

    /// <summary>The box shoots fast in a loop for <paramref name="seconds"/>, then idles.</summary>
    void StartShootWinAnim(float seconds);

    /// <summary>Fills the booster bar (from this level on it starts full).</summary>
    void RefillBoosterBar(int fromLevel);

    /// <summary>The booster bar is full and a booster can be fired.</summary>
    bool BoosterReady { get; }
}
