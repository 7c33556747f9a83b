using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The base of every popup. The component sits on a node that stays active, so its timers
/// run while <see cref="popupContent"/>, the card that slides, is hidden.
/// </summary>
public abstract class UIPopupBase : GameComponent
{
    public RectTransform popupContent = null!;

    /// <summary>Seconds the card takes to come in and to leave.</summary>
    public float timeShowPopup = PopupSeconds, timeHidePopup = PopupSeconds;

    private UIPopupController? popupCtr;

    /// <summary>The switchboard, taken from the scene's on first use.</summary>
    public UIPopupController PopupCtr => popupCtr ??= Host.Services.Get<UIPopupController>();

    /// <summary>Shows the dimming panel and plays the opening sound.</summary>
    public virtual void ShowPopup(bool doFadeIn)
    {
        PopupCtr.ShowPanel();
        PlaySound(TypeAudio.Eff_UIPopupOpen);
    }

    /// <summary>Plays the closing sound one frame later.</summary>
    public virtual void HidePopup(bool doFadeOut) => StartRoutine(CloseSoundNextFrame());

    protected void PlaySound(TypeAudio type) => PopupCtr.PlaySound(type);

    /// <summary>Puts the card below the screen, shows it and slides it up into place.</summary>
    protected void SlideContentIn()
    {
        popupContent.AnchoredPosition = ContentBelow;
        popupContent.Node.SetActive(true);
        popupContent.DoAnchorPos(ContentShown, timeShowPopup).SetEase(Ease.OutBack);
    }

    /// <summary>Slides the card out over the top; <paramref name="arrived"/> runs when it is there.</summary>
    protected void SlideContentOut(Action? arrived = null) =>
        popupContent.DoAnchorPos(ContentAbove, timeHidePopup).SetEase(Ease.InBack).OnComplete(() =>
        {
            popupContent.Node.SetActive(false);
            arrived?.Invoke();
        });

    private IEnumerator<Wait> CloseSoundNextFrame()
    {
        yield return Wait.Frame;
        PlaySound(TypeAudio.Eff_UIPopupClose);
    }
}
