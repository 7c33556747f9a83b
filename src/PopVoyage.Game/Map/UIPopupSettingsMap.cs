using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Map;

/// <summary>
/// The switches of the map's settings popup: sound, music and the privacy-policy link. It
/// sits inside the popup, so the buttons show the switches each time the popup opens.
/// </summary>
public sealed class UIPopupSettingsMap : Component
{
    public Image musicBtn = null!, soundFxBtn = null!;

    /// <summary>[0] the switch on, [1] off.</summary>
    public string[] musicSprs = [], soundFxSprs = [];

    /// <summary>The privacy-policy page; the build's setting unless a test changes it.</summary>
    public string policyUrl = GameDefine.POLICY_URL;

    /// <summary>Opens the policy page; the desktop's opener unless set.</summary>
    public IUrlOpener? urlOpener;

    /// <summary>Plays a sound; the sound manager's unless a test records them.</summary>
    public Action<TypeAudio>? playSound;

    private void PlaySound(TypeAudio type)
    {
        if (playSound != null) playSound(type);
        else Host.Services.Get<SoundManager>().PlaySound(type);
    }

    protected override void OnEnable() => CheckSound();

    public void ToggleSound(bool _) => SoundSwitches.ToggleSound(soundFxBtn, soundFxSprs, PlaySound);

    public void ToggleMusic(bool _) => SoundSwitches.ToggleMusic(musicBtn, musicSprs, PlaySound);

    public void OpenPolicyWeb() => SoundSwitches.OpenPolicyWeb(policyUrl, urlOpener ??= new SystemUrlOpener(Host.Log), Host.Log);

    public void CheckSound() => SoundSwitches.CheckSound(soundFxBtn, soundFxSprs, musicBtn, musicSprs);
}
