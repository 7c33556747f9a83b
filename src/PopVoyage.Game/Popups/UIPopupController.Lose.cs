using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>The loss: how the lose popup opens, and the ten extra moves its video offer pays.</summary>
public sealed partial class UIPopupController
{
    /// <summary>
    /// Called by the board when the level is lost (<see cref="forceGameOver"/> already set).
    /// With the offer unused and a video ready the popup opens at once; otherwise after an
    /// interstitial, 0.35 s later.
    /// </summary>
    public void ShowLose(bool forceGameOver)
    {
        if (!getRetryReward && ads is { IsVideoLoaded: true })
        {
            DoShowPopup(ShowPopup.Lose, true);
            return;
        }
        openLoseAds = true;
        ads?.ShowIntertitial("GameLose");
        Delay(LoseAfterInterstitial, () => DoShowPopup(ShowPopup.Lose, true));
    }

    /// <summary>
    /// The video was watched: once the lose popup has left, the extra-moves effect flies to
    /// the queue and 2 s later the moves are granted, the next bubble comes up and play
    /// resumes with its music.
    /// </summary>
    public void RewardOutOfMove()
    {
        float hideTime = GetPopup(ShowPopup.Lose)?.timeHidePopup ?? PopupSeconds;
        Delay(hideTime, () =>
        {
            var effect = StartMoveBonusEffect();
            shooter?.StartIdleAnimation();
            Delay(RewardGrantSeconds, () =>
            {
                shooter?.GrantMoves(GameDefine.OUTOFMOVE_REWARD);
                shooter?.JumpToGun();
                Host.Services.Get<PoolObj>().SetObj(effect);
                GameState.state = GameState.State.Ingame;
                Host.Services.Get<SoundManager>().PlayBgMusic();
            });
        });
    }
}
