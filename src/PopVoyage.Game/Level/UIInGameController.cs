using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Meta;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Level;

/// <summary>
/// Starts the win when the last goal piece reaches the counter (the HUD's onGameWin): the
/// thrower cheers, the field falls, the win music plays, and once it has fallen the
/// switchboard shows the victory.
/// </summary>
public sealed class UIInGameController : Component
{
    /// <summary>The controller of the running game scene; null outside it.</summary>
    public static UIInGameController? Instance { get; private set; }

    public ILevelShooter? shooter;
    public IBoardFinish? board;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Called once per level; the victory follows 2 s later when anything fell, else 1 s.</summary>
    public void GameWin()
    {
        Host.Log.Write("--- Game Win ---");
        shooter?.StartWinAnimation();
        if (GameManager.eMode == ModeGame.Pop_The_Top) board?.ScaleOutTopMarkers();
        bool fell = board?.DropAllEndGame(DropAllSeconds) ?? false;
        shooter?.ResetFinishGame();
        SoundManager.Instance?.StopBgMusic();
        SoundManager.Instance?.PlayBGWin();
        board?.ClearHighlight();
        Delay(fell ? WinAfterDropSeconds : WinWithoutDropSeconds, () =>
        {
            GameState.state = GameState.State.GameWin;
            UIPopupController.Instance?.ShowVictory();
        });
    }
}
