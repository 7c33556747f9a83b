using PopVoyage.Engine.Logging;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Sound;

/// <summary>
/// What the settings popups of the level and of the map share: the sound and music
/// buttons, each showing sprite [0] while its switch is on and [1] while it is off, and the
/// privacy-policy link.
/// </summary>
public static class SoundSwitches
{
    /// <summary>Shows each button's sprite for the manager's switch.</summary>
    public static void CheckSound(Image soundFxBtn, string[] soundFxSprs, Image musicBtn, string[] musicSprs)
    {
        var manager = soundFxBtn.Host.Services.Get<SoundManager>();
        soundFxBtn.SpriteName = soundFxSprs[manager.sound == SoundManager.State.Off ? 1 : 0];
        musicBtn.SpriteName = musicSprs[manager.music == SoundManager.State.Off ? 1 : 0];
    }

    /// <summary>
    /// Flips the effects switch (stored by the manager). The click plays first, so turning
    /// effects off is still heard and turning them on is not.
    /// </summary>
    public static void ToggleSound(Image soundFxBtn, string[] soundFxSprs, Action<TypeAudio> playSound) =>
        Toggle(soundFxBtn, soundFxSprs, playSound, static m => m.sound, static m => m.SetSoundOn(), static m => m.SetSoundOff());

    /// <summary>Flips the music switch (stored by the manager), after the click.</summary>
    public static void ToggleMusic(Image musicBtn, string[] musicSprs, Action<TypeAudio> playSound) =>
        Toggle(musicBtn, musicSprs, playSound, static m => m.music, static m => m.SetMusicOn(), static m => m.SetMusicOff());

    /// <summary>
    /// Opens <paramref name="policyUrl"/> in the browser when it is an absolute http(s)
    /// address; anything else is refused with a log line. Answers whether it was opened.
    /// </summary>
    /// <summary>Opens the privacy page: the one shipped with the game when <paramref name="policyUrl"/> is empty, else that web address.</summary>
    public static bool OpenPolicyWeb(string policyUrl, IUrlOpener opener, ILog log) =>
        policyUrl.Length == 0 ? PrivacyPage.Open(opener, log) : StorePage.Open(policyUrl, opener, log);

    private static void Toggle(Image button, string[] sprites, Action<TypeAudio> playSound,
        Func<SoundManager, SoundManager.State> state, Action<SoundManager> setOn, Action<SoundManager> setOff)
    {
        playSound(TypeAudio.Eff_ButtonClick);
        var manager = button.Host.Services.Get<SoundManager>();
        bool turnOn = state(manager) == SoundManager.State.Off;
        button.SpriteName = sprites[turnOn ? 0 : 1];
        if (turnOn) setOn(manager);
        else setOff(manager);
    }
}
