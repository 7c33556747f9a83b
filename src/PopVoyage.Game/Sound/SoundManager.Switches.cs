using PopVoyage.Game.Store;

namespace PopVoyage.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>Effects (every record that does not loop) back to their table volumes.</summary>
    public void SetSoundOn() => sound = Switch(music: false, on: true, PlayerData.SetSound);

    /// <summary>Effects muted; those playing go on silently.</summary>
    public void SetSoundOff() => sound = Switch(music: false, on: false, PlayerData.SetSound);

    /// <summary>Music (every looping record) back to its table volumes.</summary>
    public void SetMusicOn() => music = Switch(music: true, on: true, PlayerData.SetMusic);

    /// <summary>Music muted; tracks keep playing silently, so they are in place when it comes back on.</summary>
    public void SetMusicOff() => music = Switch(music: true, on: false, PlayerData.SetMusic);

    private State Switch(bool music, bool on, Action<int> store)
    {
        foreach (var (record, player) in entries)
            if (record.loop == music) player.Volume = on ? record.volume : 0f;
        store(on ? 1 : 0);
        return on ? State.On : State.Off;
    }
}
