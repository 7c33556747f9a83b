using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds (scaled) from a loss to the thrower's losing animation.</summary>
    public const float LOSE_ANIMATION_DELAY = 0.5f;

    /// <summary>Seconds (unscaled) from a loss to the lose popup.</summary>
    public const float LOSE_POPUP_DELAY = 2f;

    /// <summary>
    /// Loses the level when <paramref name="forceGameOver"/>, or when no moves are left
    /// while playing with a plain ball loaded: the state becomes GameOver at once, the
    /// launcher is cleared (a forced loss clears it with the losing animation, 0.5 s later),
    /// and 2 s later (unscaled) the lose popup opens if the state is still GameOver.
    /// </summary>
    public void CheckGameOver(bool forceGameOver)
    {
        bool outOfMoves = GameDefine.NUMBER_SHOTS + GameDefine.MOVE_BONUS <= 0 && GameState.state == GameState.State.Ingame
            && (shotEndPartners?.IsNormalShotLoaded ?? true);
        if (!forceGameOver && !outOfMoves) return;
        Host.Log.Write("--- Game Over ---");
        GameState.state = GameState.State.GameOver;
        shotEndPartners?.SetForceGameOver(forceGameOver);
        if (!forceGameOver) shotEndPartners?.ResetFinishGame();
        Delay(LOSE_ANIMATION_DELAY, () =>
        {
            if (forceGameOver) shotEndPartners?.ResetFinishGame();
            shotEndPartners?.PlayLoseAnimation();
        });
        Delay(LOSE_POPUP_DELAY, () =>
        {
            if (GameState.state == GameState.State.GameOver) shotEndPartners?.ShowLose(forceGameOver);
        }, unscaled: true);
        DisableAllHighlightBubbles(BubbleColor.None);
    }
}
