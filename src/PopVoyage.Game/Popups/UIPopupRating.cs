using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The rating prompt, opened after a win in place of the win popup when it is due: one to
/// five stars, then a submit button that marks the game rated and, with any star chosen,
/// opens the game's store page. However it closes, the win popup follows.
/// </summary>
public sealed class UIPopupRating : UIPopupBase
{
    public const float SubmitGrowSeconds = 0.35f;

    public RectTransform rateBtn = null!;

    /// <summary>The prompt shown until the first star is chosen.</summary>
    public Node textObj = null!;

    /// <summary>The stars, left to right.</summary>
    public Image[] starImgs = [];

    /// <summary>[0] a full star, [1] an empty one.</summary>
    public string[] starSprs = [];

    public int currentStarCount;

    /// <summary>Hiding is under way; a second close or submit is ignored.</summary>
    public bool click;

    /// <summary>Opens the game's page in the store; the ad manager's unless a test records it.</summary>
    public Action? openStore;

    public override void ShowPopup(bool doFadeIn)
    {
        base.ShowPopup(doFadeIn);
        PopupCtr.showPopup = UIPopupController.ShowPopup.Rate;
        currentStarCount = 0;
        ShowStars(0);
        textObj.SetActive(true);
        rateBtn.Node.SetActive(false);
        rateBtn.Node.LocalScale = Vector2.Zero;
        SlideContentIn();
        if (doFadeIn) PopupCtr.FadeInPanelBG();
    }

    /// <summary>Fills the stars up to <paramref name="count"/>; the first choice swaps the prompt for the submit button.</summary>
    public void StarOnClick(int count)
    {
        currentStarCount = count;
        ShowStars(count);
        if (!textObj.ActiveSelf) return;
        textObj.SetActive(false);
        rateBtn.Node.SetActive(true);
        rateBtn.Node.DoScale(1f, SubmitGrowSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Marks the game rated for good, opens the store page when a star was chosen, and closes.</summary>
    public void SubmitRating()
    {
        if (click) return;
        PopupCtr.analytics.LogEvent("rating_submit", AnalyticsParameter.Of("rating_count", currentStarCount));
        PlaySound(TypeAudio.Eff_ButtonClick);
        PlayerData.SetValueRate();
        if (currentStarCount > 0) OpenStore();
        HidePopup(true);
    }

    /// <summary>Slides out, then the panel fades if asked and the win popup opens.</summary>
    public override void HidePopup(bool doFadeOut)
    {
        if (click) return;
        click = true;
        base.HidePopup(doFadeOut);
        SlideContentOut();
        Delay(timeHidePopup, () =>
        {
            if (doFadeOut) PopupCtr.FadeOutPanelBG();
            click = false;
            PopupCtr.DoShowPopup(UIPopupController.ShowPopup.Win, true);
        });
    }

    private void ShowStars(int count)
    {
        for (int i = 0; i < starImgs.Length; i++) starImgs[i].SpriteName = starSprs[count >= i + 1 ? 0 : 1];
    }

    private void OpenStore()
    {
        if (openStore != null) openStore();
        else Host.Services.Get<Tovi_AdManager>().Rate();
    }
}
