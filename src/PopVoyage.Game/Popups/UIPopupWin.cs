using System.Globalization;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The win popup: records the stars, lifts the view off the field, brings in the banner
/// and the card, lands the earned stars one by one (UIPopupWin.Stars.cs) and leads on to
/// the next level.
/// </summary>
public sealed partial class UIPopupWin : UIPopupBase
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    /// <summary>The HUD bar, sent off the top as the popup opens.</summary>
    public RectTransform? uiTop;

    /// <summary>A scene object hidden when the popup opens (the field's top line).</summary>
    public Node? lineRender;

    /// <summary>Pieces of the card that pop in.</summary>
    public Node[] scaleObjs = [];
    public Node lightRotate = null!;

    /// <summary>The card's motion (it shakes as each star lands) and the banner's.</summary>
    public PopupMotion winAnim = null!, winPopup = null!;

    public Node[] winFireworks = [];
    public Node fingerUI = null!;

    /// <summary>The promoted-app strip of the card.</summary>
    public Node? listAdIcon;
    public Label scoreFinal = null!;

    private bool leaving;

    public override void ShowPopup(bool doFadeIn)
    {
        var ctr = PopupCtr;
        ctr.showPopup = UIPopupController.ShowPopup.Win;
        leaving = false;
        int level = PlayerData.CurrentLevel;
        var hud = Host.Services.Get<UITopController>();
        int starCount = hud.countStar;
        if (PlayerData.GetNumberStar(level) < starCount) PlayerData.SetNumberStar(level, starCount);
        scoreFinal.Text = hud.currentScore.ToString(CultureInfo.InvariantCulture);

        lineRender?.SetActive(false);
        LiftViewOffField();
        Delay(WinBannerAfter, ShowBanner);
        Delay(WinCardAfter, () => ShowCard(doFadeIn, starCount));
        Delay(BannerAdvertEvery * starCount + BannerAdvertAfter, () => ctr.ads?.RequestBanner());
        Delay(WinHintAfter, () =>
        {
            if (popupContent.Node.ActiveSelf) fingerUI.SetActive(true);
        });

        var played = ctr.LogDuration();
        ctr.analytics.LevelWin(level, played.Seconds / 60.0, played.AverageSeconds / 60.0, starCount);
        RunAnalytics.Of(Host).countPlayWin += 1;
    }

    /// <summary>The win popup stays until the player leaves.</summary>
    public override void HidePopup(bool doFadeOut) { }

    /// <summary>The continue button: on to the map with the next level chosen, after an interstitial when one is due.</summary>
    public void PlayNextLevel()
    {
        if (leaving) return;
        leaving = true;
        var ctr = PopupCtr;
        int next = MapLoader.NextLevel(PlayerData.CurrentLevel, new MapLoader(Host.Resources, Host.Log).ShippedCount());
        fingerUI.SetActive(false);
        float wait = 0f;
        if (RemoteSettings.number_win_after_inters_value >= GameManager.winNumberCount && ctr.ads is { IsInterstitialLoaded: true })
        {
            ctr.ads.ShowIntertitial("GameWin_Continue");
            wait = ContinuePause;
        }
        Delay(wait, () =>
        {
            PlaySound(TypeAudio.Eff_ButtonClick);
            PlayerData.CurrentLevel = next;
            GameManager.NEXT_LEVEL = true;
            ctr.loadScene?.Invoke(GameManager.SCENE_SELECTMAP);
        });
    }

    // the HUD leaves over the top, then the camera rises above the field
    private void LiftViewOffField()
    {
        if (uiTop == null)
        {
            RiseCamera();
            return;
        }
        uiTop.DoAnchorPosY(HudBarOutY, HudBarOutSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            RiseCamera();
            uiTop.Node.SetActive(false);
        });
    }

    // the popup preview's still field has no registry, and its view stays put
    private void RiseCamera()
    {
        if (Host.Services.Find<ILevelView>() is not { Camera: { tfMainCamera: { } camera } fitting } registry) return;
        float rise = CameraRise - fitting.offsetCam + fitting.FieldTopDrop(registry.SafeArea);
        camera.DoMoveY(camera.Position.Y + rise, CameraRiseSeconds);
    }

    private void ShowBanner()
    {
        winPopup.Node.SetActive(true);
        winPopup.Play(PopupMotion.Appear, false);
        lightRotate.SetActive(true);
        PlaySound(TypeAudio.Eff_WinOpen);
        Delay(WinBannerIdleAfter, () => winPopup.Play(PopupMotion.Idle, true));
    }

    private void ShowCard(bool doFadeIn, int starCount)
    {
        winAnim.Node.SetActive(true);
        winAnim.Play(PopupMotion.Appear, false);
        Delay(WinCardIdleAfter, () => winAnim.Play(PopupMotion.Idle, true));
        base.ShowPopup(doFadeIn);
        if (doFadeIn) PopupCtr.FadeInPanelBG();
        popupContent.AnchoredPosition = ContentShown;
        popupContent.Node.SetActive(true);
        foreach (var piece in scaleObjs)
        {
            piece.LocalScale = default;
            piece.DoScale(1f, ScaleInSeconds);
        }
        LandStars(starCount);
    }
}
