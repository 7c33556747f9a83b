using PopVoyage.Engine.Audio;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>
    /// A background track restarts from the beginning; an effect starts on its own player, or,
    /// while that one is busy, on the first free spare (same clip and current volume, pitch
    /// raised by 0.1 to 0.3) which is free again after the clip's length. With no spare free
    /// the request is dropped.
    /// </summary>
    public void PlaySound(TypeAudio type)
    {
        if (PlayerOf(type) is not { } player) return;
        if (IsBGMusic(type) || !player.IsPlaying)
        {
            player.Play();
            return;
        }
        if (listFxSourcesFree.Count == 0) return;
        var spare = listFxSourcesFree[0];
        spare.Clip = player.Clip;
        spare.Volume = player.Volume; // a muted effect stays muted on its spare
        spare.Pitch = 1 + Host.Random.Range(SparePitchMin, SparePitchMax);
        spare.Play();
        listFxSourcesFree.RemoveAt(0);
        listFxSourcesBusy.Add(spare);
        // the sound runs in real time whatever the game's time scale, so its spare does too
        Delay(player.ClipLength, spareReturns[Array.IndexOf(additionSoundFxSources, spare)], unscaled: true);
    }

    /// <summary>Stops the own player of <paramref name="type"/>, also a track still waiting for its clip.</summary>
    public void StopSound(TypeAudio type) => PlayerOf(type)?.Stop();

    /// <summary>Whether the own player of <paramref name="type"/> is playing (spares are not counted).</summary>
    public bool IsPlaying(TypeAudio type) => audioDict.TryGetValue(type, out var player) && player.IsPlaying;

    /// <summary>Whether <paramref name="type"/> is one of the four background tracks.</summary>
    public bool IsBGMusic(TypeAudio type) => type < TypeAudio.Eff_BubbleShoot;

    /// <summary>Restarts the level track from the beginning.</summary>
    public void PlayBgMusic()
    {
        StopSound(TypeAudio.BG_Music);
        PlaySound(TypeAudio.BG_Music);
    }

    public void StopBgMusic() => StopSound(TypeAudio.BG_Music);

    /// <summary>One of the three throw sounds, drawn uniformly.</summary>
    public void PlayThrowSound() => PlaySound(TypeAudio.Eff_Throw_1 + Host.Random.Range(0, 3));

    /// <summary>
    /// Fades the win track in: volume 0.5 and start, then five times up by 0.1 and a 0.2 s
    /// wait (scaled time). Nothing when the stored music setting is off.
    /// </summary>
    public void PlayBGWin()
    {
        if (PlayerData.GetMusic == 0 || PlayerOf(TypeAudio.BG_Win) is not { } player) return;
        StartRoutine(FadeIn(player));
    }

    private static IEnumerator<Wait> FadeIn(AudioSource player)
    {
        player.Volume = 0.5f;
        player.Play();
        for (int i = 0; i < 5; i++)
        {
            player.Volume += 0.1f;
            yield return Wait.Seconds(0.2f);
        }
    }

    private void ReturnSpare(AudioSource spare)
    {
        spare.Pitch = 1;
        listFxSourcesBusy.Remove(spare);
        listFxSourcesFree.Add(spare);
    }

    private AudioSource? PlayerOf(TypeAudio type)
    {
        if (audioDict.TryGetValue(type, out var player)) return player;
        Host.Log.Write($"SoundManager: no sound for {type}");
        return null;
    }
}
