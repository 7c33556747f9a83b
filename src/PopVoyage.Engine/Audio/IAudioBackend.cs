namespace PopVoyage.Engine.Audio;

/// <summary>Turns clips into sound. The desktop has a device-backed one; headless runs use <see cref="SilentAudioBackend"/>.</summary>
public interface IAudioBackend
{
    /// <summary>A voice that can play <paramref name="clip"/>; one per audio source.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}

/// <summary>One playing channel of a clip. Volume 0..1, pitch as a speed factor (1 = as made).</summary>
public interface IAudioVoice : IDisposable
{
    void Play(float volume, float pitch, bool loop);

    void Stop();

    void SetVolume(float volume);

    bool IsPlaying { get; }
}
