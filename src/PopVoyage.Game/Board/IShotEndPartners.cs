namespace PopVoyage.Game.Board;

/// <summary>
/// What the board's end of shot and lost-level check ask of the launcher, the thrower and
/// the popups. The game scene hands the board one (<see cref="GameController.shotEndPartners"/>);
/// a small scene without them simply skips these steps.
/// </summary>
public interface IShotEndPartners
{
    /// <summary>The shot brings the next ball to the launcher; it runs the lost-level check itself.</summary>
    void UpdateNewBullet();

    /// <summary>The ball loaded in the launcher is a plain one (not a booster).</summary>
    bool IsNormalShotLoaded { get; }

    /// <summary>The launcher ends the level: aiming line off, the shot and both queued balls hidden.</summary>
    void ResetFinishGame();

    /// <summary>The thrower plays its losing animation.</summary>
    void PlayLoseAnimation();

    /// <summary>The popups learn whether the loss was forced (before the lose popup opens).</summary>
    void SetForceGameOver(bool forceGameOver);

    /// <summary>The lose popup opens.</summary>
    void ShowLose(bool forceGameOver);
}
