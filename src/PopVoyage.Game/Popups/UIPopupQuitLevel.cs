using PopVoyage.Game.Core;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Popups;

/// <summary>
/// Reached from the in-level settings: abandon the level (a life is spent; replay or the
/// map, as the settings button asked) or go back to the settings.
/// </summary>
public sealed class UIPopupQuitLevel : UIPopupBase
{
    private bool quitting;

    public override void ShowPopup(bool doFadeIn)
    {
        base.ShowPopup(doFadeIn);
        PopupCtr.showPopup = UIPopupController.ShowPopup.QuitLevel;
        quitting = false;
        SlideContentIn();
        if (doFadeIn) PopupCtr.FadeInPanelBG();
    }

    public override void HidePopup(bool doFadeOut)
    {
        base.HidePopup(doFadeOut);
        SlideContentOut(() =>
        {
            if (doFadeOut) PopupCtr.FadeOutPanelBG();
        });
    }

    /// <summary>Back to the settings popup, the panel kept dark.</summary>
    public void BtnPlayOnQuitLevel()
    {
        if (quitting) return;
        HidePopup(false);
        Delay(timeHidePopup, () => PopupCtr.DoShowPopup(UIPopupController.ShowPopup.Settings, false));
    }

    /// <summary>Abandons the level: one life, whichever way it leads.</summary>
    public void BtnQuitLevel()
    {
        if (quitting) return;
        quitting = true;
        PlaySound(TypeAudio.Eff_ButtonClick);
        PlaySound(TypeAudio.Eff_UIPopupClose);
        HidePopup(true);
        Host.Services.Get<SoundManager>().StopBgMusic();
        Host.Services.Get<LiveManager>().MinusLive();
        Delay(timeHidePopup, Leave);
    }

    private void Leave()
    {
        var ctr = PopupCtr;
        ctr.HidePanel();
        ctr.showPopup = UIPopupController.ShowPopup.None;
        ctr.ads?.ShowIntertitial("BtnQuitLevel");
        if (ctr.isReplaySetting)
        {
            PlayerData.retryOnLose = true;
            ctr.loadScene?.Invoke(GameManager.SCENE_SELECTMAP);
        }
        else if (ctr.isHomeSetting)
        {
            ctr.loadScene?.Invoke(GameManager.SCENE_SELECTMAP);
        }
    }
}
