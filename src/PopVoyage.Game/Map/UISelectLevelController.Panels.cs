/*
 * Opens and closes the settings popup, and holds the slide and fade helpers that the level and
 * more-lives popups also use. Opening claims showPopup before anything moves. Closing starts the
 * slide, then frees showPopup from a delayed call, so no other popup can open midway.
 */
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;
using static PopVoyage.Game.Content.SelectLevelValues;

namespace PopVoyage.Game.Map;

public sealed partial class UISelectLevelController
{
    /// <summary>Opens the settings popup, unless a level is about to open or something else is on screen.</summary>
    public void ButtonSetting()
    {
        if (GameManager.NEXT_LEVEL || onAnimSelectButton || IsHaveAnyPopupOrAnimShow()) return;
        showPopup = ShowPopup.Settings;
        FadeInPanel();
        SlideIn(popupSettings);
        Sound(TypeAudio.Eff_UIPopupOpen);
        Sound(TypeAudio.Eff_ButtonClick);
    }

    public void HideSetting()
    {
        if (isHiding) return;
        // Makes repeated closes, and the back key, do nothing until the delayed call clears it.
        isHiding = true;
        SlideOut(popupSettings);
        Sound(TypeAudio.Eff_ButtonClick);
        Sound(TypeAudio.Eff_UIPopupClose);
        // waits the show time, which is never shorter than the slide out
        Delay(timeShowPopup, () =>
        {
            showPopup = ShowPopup.None;
            popupSettings?.Node.SetActive(false);
            FadeOutPanel();
            isHiding = false;
        });
    }

    private void SlideIn(RectTransform? popup)
    {
        if (popup == null) return;
        // Ends a slide still running on this popup, which would otherwise compete for its
        // position.
        Host.Tweens.Kill(popup);
        popup.Node.SetActive(true);
        popup.AnchoredPosition = PopupBelow;
        popup.DoAnchorPos(PopupShown, timeShowPopup).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Only moves the popup: its node stays active until the caller's delayed call switches it off.
    /// </summary>
    private void SlideOut(RectTransform? popup)
    {
        if (popup == null) return;
        Host.Tweens.Kill(popup);
        popup.DoAnchorPos(PopupAbove, timeHidePopup).SetEase(Ease.InBack);
    }

    private void FadeInPanel()
    {
        if (panelPopupImg == null) return;
        // Comes before SetActive, so an interrupted fade-out cannot switch the panel off once it
        // is shown again.
        Host.Tweens.Kill(panelPopupImg);
        panelPopupImg.Color = panelPopupImg.Color.WithAlpha(0f);
        panelPopup?.SetActive(true);
        panelPopupImg.DoFade(PanelAlpha, PanelFadeSeconds);
    }

    private void FadeOutPanel()
    {
        if (panelPopupImg == null) return;
        Host.Tweens.Kill(panelPopupImg);
        // Switching off waits for the fade's end, or the panel would vanish at once.
        panelPopupImg.DoFade(0f, PanelFadeSeconds).OnComplete(() => panelPopup?.SetActive(false));
    }
}
