using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

public sealed partial class UISelectLevelController
{
    public const string RefillPlacement = "AddMoreLive";

    /// <summary>Opens the more-lives popup, unless lives are full or something else is on screen.</summary>
    public void AddLive(bool doFadeIn)
    {
        if (PlayerData.GetLives() >= PlayerData.GetMaxLive() || onAnimSelectButton || IsHaveAnyPopupOrAnimShow()) return;
        showPopup = ShowPopup.MoreLives;
        if (doFadeIn) FadeInPanel();
        if (moreliveBtn != null) moreliveBtn.Interactable = true;
        SlideIn(popupMoreLives);
        Sound(TypeAudio.Eff_UIPopupOpen);
        analytics.SelectLevelPopupMoreLives();
    }

    /// <summary>Slides the more-lives popup out; when play opened it, the level popup comes back.</summary>
    public void ExitPopupMoreLive(bool doFadeOut)
    {
        if (isHiding) return;
        isHiding = true;
        SlideOut(popupMoreLives);
        Sound(TypeAudio.Eff_UIPopupClose);
        Delay(timeHidePopup, () =>
        {
            if (fromPopupPlay) ShowPopupSelectLevel(PlayerData.CurrentLevel, true);
            else
            {
                showPopup = ShowPopup.None;
                isHiding = false;
                if (doFadeOut) FadeOutPanel();
            }
            popupMoreLives?.Node.SetActive(false);
        });
    }

    /// <summary>Asks for the refill video; the advertising layer calls <see cref="Reward"/> if it is watched to the end.</summary>
    public void WatchVideo()
    {
        GameManager.showReFillVideo = true;
        ads.ShowVideo(RefillPlacement, null);
        analytics.SelectLevelWatchVideoMoreLives();
    }

    /// <summary>The refill video was watched: hearts fly to the counter, then lives are full and the popup closes.</summary>
    public void Reward()
    {
        if (rewardProcessing) return;
        rewardProcessing = true;
        var effect = liveBonusEffect?.Invoke();
        var bonus = effect?.GetComponent<LiveBonus>();
        float duration = 0f;
        if (effect != null && bonus != null)
        {
            Node.Scene?.Add(effect);
            effect.Position = ViewCentre();
            var target = uiLiveCtr?.liveText?.Node.Position ?? effect.Position;
            duration = bonus.StartEffect(target, PlayerData.GetMaxLive() - PlayerData.GetLives());
        }
        Delay(duration, () =>
        {
            PlayerData.SetLives(PlayerData.GetMaxLive());
            ExitPopupMoreLive(true);
            effect?.Destroy();
            rewardProcessing = false;
        });
    }

    // the effect is drawn over the screen, so it starts where the player looks
    private System.Numerics.Vector2 ViewCentre() => Host.Rendering.MainCamera?.Center ?? System.Numerics.Vector2.Zero;
}
