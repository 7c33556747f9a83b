using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using static PopVoyage.Game.Core.GameState;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The level's settings: the sound and music switches, replay and leave to the map (both
/// through the quit confirmation, which costs a life), and the privacy-policy link. It
/// pauses the level while open and opens only during play.
/// </summary>
public sealed class UIPopupSettings : UIPopupBase
{
    public Image musicBtn = null!, soundFxBtn = null!;

    /// <summary>[0] the switch on, [1] off.</summary>
    public string[] musicSprs = [], soundFxSprs = [];

    /// <summary>The privacy-policy page; the build's setting unless a test changes it.</summary>
    public string policyUrl = GameDefine.POLICY_URL;

    /// <summary>Opens the policy page; the desktop's opener unless set.</summary>
    public IUrlOpener? urlOpener;

    /// <summary>Opens while the level is played or paused; won, lost or starting, nothing happens.</summary>
    public override void ShowPopup(bool doFadeIn)
    {
        if (GameState.state is not (State.Ingame or State.Pause)) return;
        base.ShowPopup(doFadeIn);
        PopupCtr.showPopup = UIPopupController.ShowPopup.Settings;
        GameState.state = State.Pause;
        CheckSound();
        SlideContentIn();
        if (doFadeIn) PopupCtr.FadeInPanelBG();
    }

    /// <summary>Slides out; once gone, the panel fades if asked and play goes on.</summary>
    public override void HidePopup(bool doFadeOut)
    {
        base.HidePopup(doFadeOut);
        SlideContentOut();
        Delay(timeHidePopup, () =>
        {
            if (doFadeOut) PopupCtr.FadeOutPanelBG();
            GameState.state = State.Ingame;
        });
    }

    /// <summary>Asks to quit and play the level again.</summary>
    public void BtnReplaySetting() => LeadToQuit(replay: true);

    /// <summary>Asks to quit to the map.</summary>
    public void BtnHomeSetting() => LeadToQuit(replay: false);

    public void ToggleSound(bool _) => SoundSwitches.ToggleSound(soundFxBtn, soundFxSprs, PlaySound);

    public void ToggleMusic(bool _) => SoundSwitches.ToggleMusic(musicBtn, musicSprs, PlaySound);

    public void OpenPolicyWeb() => SoundSwitches.OpenPolicyWeb(policyUrl, urlOpener ??= new SystemUrlOpener(Host.Log), Host.Log);

    public void CheckSound() => SoundSwitches.CheckSound(soundFxBtn, soundFxSprs, musicBtn, musicSprs);

    // the other flag is cleared, so "play on" then the other button leads where it says
    private void LeadToQuit(bool replay)
    {
        var ctr = PopupCtr;
        ctr.isReplaySetting = replay;
        ctr.isHomeSetting = !replay;
        HidePopup(false);
        // registered after the hide's own call, so the pause wins over its return to play
        Delay(timeHidePopup, () =>
        {
            ctr.DoShowPopup(UIPopupController.ShowPopup.QuitLevel, false);
            GameState.state = State.Pause;
        });
    }
}
