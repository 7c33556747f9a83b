using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Audio;

/// <summary>
/// A non-positional player of one clip. It does not start by itself: call <see cref="Play"/>.
/// Volume changes apply at once, also to a playing sound; pitch and loop apply on the next Play.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private IAudioVoice? voice;
    private float volume = 1f;
    private bool loopAwaitingClip;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            ReleaseVoice();
            clip = value;
            if (loopAwaitingClip && clip != null) Play();
        }
    }

    /// <summary>0..1, multiplied by the host's master volume.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(EffectiveVolume);
        }
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    /// <summary>Length of the clip in seconds at pitch 1; 0 without a clip.</summary>
    public float ClipLength => clip?.Length ?? 0f;

    public void Play()
    {
        // a loop asked for before its clip is made starts when the clip comes
        loopAwaitingClip = clip == null && Loop;
        if (clip == null) return;
        voice ??= Host.Audio.Backend.CreateVoice(clip);
        voice.Play(EffectiveVolume, Pitch, Loop);
    }

    public void Stop()
    {
        loopAwaitingClip = false;
        voice?.Stop();
    }

    private float EffectiveVolume => volume * Host.Audio.MasterVolume;

    protected internal override void OnDisable() => voice?.Stop();

    protected internal override void OnDestroy() => ReleaseVoice();

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
    }
}
