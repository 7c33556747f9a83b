using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>
/// Starts the win when the last goal piece reaches the counter (the HUD's onGameWin): the
/// thrower cheers, the field falls, the win music plays, and once it has fallen the
/// switchboard shows the victory.
/// </summary>
public sealed class UIInGameController : GameComponent
{
    public ILevelShooter? shooter;
    public IBoardFinish? board;

    protected override void Awake() => Host.Services.Put(this);

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    /// <summary>Called once per level; the victory follows 2 s later when anything fell, else 1 s.</summary>
    public void GameWin()
    {
        Host.Log.Write("--- Game Win ---");
        shooter?.StartWinAnimation();
        if (GameManager.eMode == ModeGame.Pop_The_Top) board?.ScaleOutTopMarkers();
        bool fell = board?.DropAllEndGame(DropAllSeconds) ?? false;
        shooter?.ResetFinishGame();
        Host.Services.Get<SoundManager>().StopBgMusic();
        Host.Services.Get<SoundManager>().PlayBGWin();
        board?.ClearHighlight();
        Delay(fell ? WinAfterDropSeconds : WinWithoutDropSeconds, () =>
        {
            GameState.state = GameState.State.GameWin;
            Host.Services.Get<UIPopupController>().ShowVictory();
        });
    }
}
