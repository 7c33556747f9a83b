namespace PopVoyage.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice reports playing for the clip's length divided by
/// its pitch (forever when looping), measured on the given clock in real seconds, so game
/// logic that waits for a sound behaves as it would with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double> now;

    public SilentAudioBackend(Func<double> now) => this.now = now;

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(clip, now);

    private sealed class Voice : IAudioVoice
    {
        private readonly AudioClip clip;
        private readonly Func<double> now;
        private double endsAt = double.NegativeInfinity;

        public Voice(AudioClip clip, Func<double> now)
        {
            this.clip = clip;
            this.now = now;
        }

        public bool IsPlaying => now() < endsAt;

        public void Play(float volume, float pitch, bool loop) =>
            endsAt = loop ? double.PositiveInfinity : now() + clip.Length / Math.Max(pitch, 0.01f);

        public void Stop() => endsAt = double.NegativeInfinity;

        public void SetVolume(float volume) { }

        public void Dispose() => Stop();
    }
}
