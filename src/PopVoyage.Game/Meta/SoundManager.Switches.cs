using PopVoyage.Engine.Storage;

namespace PopVoyage.Game.Meta;

public sealed partial class SoundManager
{
    /// <summary>Store keys of the two switches: 1 on, 0 off; both on when never set.</summary>
    public const string SettingSound = "setting_sound", SettingMusic = "setting_music";

    // the progress store's own facade is not in yet; the keys go straight to the key-value store
    private readonly IKeyValueStore store;

    /// <summary>Effects (every record that does not loop) back to their table volumes.</summary>
    public void SetSoundOn() => sound = Switch(music: false, on: true, SettingSound);

    /// <summary>Effects muted; those playing go on silently.</summary>
    public void SetSoundOff() => sound = Switch(music: false, on: false, SettingSound);

    /// <summary>Music (every looping record) back to its table volumes.</summary>
    public void SetMusicOn() => music = Switch(music: true, on: true, SettingMusic);

    /// <summary>Music muted; tracks keep playing silently, so they are in place when it comes back on.</summary>
    public void SetMusicOff() => music = Switch(music: true, on: false, SettingMusic);

    private State Switch(bool music, bool on, string key)
    {
        foreach (var (record, player) in entries)
            if (record.loop == music) player.Volume = on ? record.volume : 0f;
        store.SetInt(key, on ? 1 : 0);
        return on ? State.On : State.Off;
    }
}
