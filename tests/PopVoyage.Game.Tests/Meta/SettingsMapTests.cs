/*
 * Checks the sound and music switches of the map's settings panel against a running SoundManager.
 * Each toggle is followed through three places that must agree: the manager's state, the button's
 * sprite and the stored setting. Panel builds the switches by hand, and the recording audio
 * backend shows at what volume the clicks were started.
 */
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Map;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta;

public sealed class SettingsMapTests
{
    /// <summary>
    /// Index 0 is the sprite for on and index 1 the one for off.
    /// </summary>
    private static readonly string[] SoundSprs = ["sound_on", "sound_off"], MusicSprs = ["music_on", "music_off"];

    [Fact]
    public void The_switches_mute_store_themselves_and_click_before_switching()
    {
        using var scene = new SoundScene();
        var panel = Panel(scene);
        var switches = panel.GetComponent<UIPopupSettingsMap>()!;

        switches.ToggleSound(true);
        // The fallback of -1 keeps a setting that was never written from passing as a stored 0.
        Assert.Equal((SoundManager.State.Off, "sound_off", 0), (scene.Manager.sound, switches.soundFxBtn.SpriteName, scene.Store.GetInt(StoreKeys.SETTING_SOUND, -1)));
        switches.ToggleSound(true);
        Assert.Equal((SoundManager.State.On, "sound_on", 1), (scene.Manager.sound, switches.soundFxBtn.SpriteName, scene.Store.GetInt(StoreKeys.SETTING_SOUND, -1)));
        // off then on: only the first click is heard
        var clicks = scene.Audio.Starts.Where(st => st.Clip == nameof(TypeAudio.Eff_ButtonClick)).Select(st => st.Volume).ToArray();
        // Each click starts before its switch takes effect: the first at full volume while sound
        // is still on, the second at zero while it is still off.
        Assert.Equal([SoundScene.EffectVolume, 0f], clicks);

        switches.ToggleMusic(true);
        Assert.Equal((SoundManager.State.Off, "music_off", 0), (scene.Manager.music, switches.musicBtn.SpriteName, scene.Store.GetInt(StoreKeys.SETTING_MUSIC, -1)));
        // Turning music off must leave the effects' volume alone.
        Assert.Equal(0f, scene.Manager.audioDict[TypeAudio.BG_Music].Volume);
        Assert.Equal(SoundScene.EffectVolume, scene.Manager.audioDict[TypeAudio.Eff_ButtonClick].Volume);
    }

    [Fact]
    public void Reopening_the_panel_shows_the_switches_as_they_stand()
    {
        using var scene = new SoundScene();
        var panel = Panel(scene);
        var switches = panel.GetComponent<UIPopupSettingsMap>()!;
        Assert.Equal(("sound_on", "music_on"), (switches.soundFxBtn.SpriteName, switches.musicBtn.SpriteName));

        // The switches change while the panel is hidden, so only a refresh on reactivation can
        // give the right sprites.
        panel.SetActive(false);
        scene.Manager.SetSoundOff();
        scene.Manager.SetMusicOff();
        panel.SetActive(true);

        Assert.Equal(("sound_off", "music_off"), (switches.soundFxBtn.SpriteName, switches.musicBtn.SpriteName));
    }

    // the switches on a panel of the running scene, their buttons showing a wrong sprite until checked
    private static Node Panel(SoundScene scene)
    {
        var panel = scene.Host.Scenes.Active!.CreateNode("Switches");
        // The panel stays inactive until its sprites and images are set, so the component first
        // becomes active with every field it needs.
        panel.SetActive(false);
        var switches = panel.AddComponent<UIPopupSettingsMap>();
        switches.soundFxSprs = SoundSprs;
        switches.musicSprs = MusicSprs;
        switches.soundFxBtn = new Node("Sound", panel).AddComponent<Image>();
        switches.musicBtn = new Node("Music", panel).AddComponent<Image>();
        // Neither switch has a sprite of this name, so a button that was not refreshed cannot pass
        // by chance.
        switches.soundFxBtn.SpriteName = switches.musicBtn.SpriteName = "unchecked";
        panel.SetActive(true);
        return panel;
    }
}
