using System.Globalization;
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The lost level: once a level it offers ten more moves for a rewarded video (never after
/// a forced end); otherwise the player leaves for the map, which costs a life.
/// </summary>
public sealed class UIPopupLose : UIPopupBase
{
    public Label levelTxt = null!;

    /// <summary>The card's two variants: with the video offer and without it.</summary>
    public Node loseVideo = null!, loseNoVideo = null!;

    /// <summary>Where the hint hand points: [0] with the offer shown, [1] without.</summary>
    public Vector2[] fingerPos = new Vector2[2];
    public RectTransform fingerUI = null!;

    /// <summary>A hide has begun; later hides and the hint are ignored.</summary>
    public bool onHidePopup;

    private int Level => PlayerData.CurrentLevel;

    public override void ShowPopup(bool doFadeIn)
    {
        var ctr = PopupCtr;
        ctr.showPopup = UIPopupController.ShowPopup.Lose;
        levelTxt.Text = "Level " + Level.ToString(CultureInfo.InvariantCulture);
        onHidePopup = false;
        bool noOffer = ctr.getRetryReward || ctr.forceGameOver;
        loseNoVideo.SetActive(noOffer);
        loseVideo.SetActive(!noOffer);
        StartRoutine(OpenNextFrame(doFadeIn));

        Host.Services.Get<SoundManager>().StopBgMusic();
        PlaySound(TypeAudio.Eff_UIPopupLose);
        var played = ctr.LogDuration();
        ctr.analytics.LevelLose(Level, played.Seconds / 60.0, played.AverageSeconds / 60.0);
        RunAnalytics.Of(Host).countPlayLose += 1;
        Delay(LoseHintAfter, ShowHint);
    }

    private IEnumerator<Wait> OpenNextFrame(bool doFadeIn)
    {
        yield return Wait.Frame;
        base.ShowPopup(doFadeIn);
        if (doFadeIn) PopupCtr.FadeInPanelBG();
        SlideContentIn();
    }

    private void ShowHint()
    {
        if (!popupContent.Node.ActiveSelf || onHidePopup) return;
        fingerUI.AnchoredPosition = fingerPos[loseVideo.ActiveSelf ? 0 : 1];
        fingerUI.Node.SetActive(true);
    }

    /// <summary>Asks for the offer's video; only its completion (<see cref="RewardVideoLose"/>) pays.</summary>
    public void BtnWatchVideo()
    {
        if (onHidePopup) return;
        PlaySound(TypeAudio.Eff_ButtonClick);
        GameManager.showRetryVideo = true;
        PopupCtr.ads?.ShowVideo("OutOfMove");
        PopupCtr.analytics.OutOfMoveShowVideo(Level);
    }

    /// <summary>
    /// The offer's video was watched to the end: the offer is used up, the popup leaves and
    /// the moves are granted. A second report for the same level pays nothing.
    /// </summary>
    public void RewardVideoLose()
    {
        var ctr = PopupCtr;
        if (ctr.getRetryReward) return;
        ctr.getRetryReward = true;
        GameManager.showRetryVideo = false;
        ctr.DoHidePopup(UIPopupController.ShowPopup.Lose, true);
        ctr.RewardOutOfMove();
    }

    /// <summary>Leaves the lost level for the map, spending a life; the map then reopens the level.</summary>
    public void BtnExitLose()
    {
        if (onHidePopup) return;
        PlaySound(TypeAudio.Eff_ButtonClick);
        PlaySound(TypeAudio.Eff_UIPopupClose);
        HidePopup(true);
        Host.Services.Get<LiveManager>().MinusLive();
        Delay(timeHidePopup, () =>
        {
            var ctr = PopupCtr;
            ctr.showPopup = UIPopupController.ShowPopup.None;
            PlayerData.retryOnLose = true;
            if (!ctr.getRetryReward && !ctr.openLoseAds) ctr.ads?.ShowIntertitial("BtnExitLose");
            ctr.loadScene?.Invoke(GameManager.SCENE_SELECTMAP);
        });
    }

    /// <summary>Only the first call counts: the card leaves over the top, then the panel fades when asked.</summary>
    public override void HidePopup(bool doFadeOut)
    {
        if (onHidePopup) return;
        onHidePopup = true;
        base.HidePopup(doFadeOut);
        fingerUI.Node.SetActive(false);
        SlideContentOut(() =>
        {
            if (doFadeOut) PopupCtr.FadeOutPanelBG();
        });
    }
}
