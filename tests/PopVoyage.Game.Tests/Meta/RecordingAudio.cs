using PopVoyage.Engine.Audio;

namespace PopVoyage.Game.Tests.Meta;

/// <summary>
/// An audio backend that keeps time like the silent one (a voice plays for its clip's length
/// over its pitch, looping ones for ever) and records every start with its clip, volume and pitch.
/// </summary>
internal sealed class RecordingAudio(Func<double> now) : IAudioBackend
{
    public readonly record struct Start(string Clip, float Volume, float Pitch);

    public List<Start> Starts { get; } = new();

    private double Now => now();

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, clip);

    private sealed class Voice(RecordingAudio backend, AudioClip clip) : IAudioVoice
    {
        private double endsAt = double.NegativeInfinity;

        public bool IsPlaying => backend.Now < endsAt;

        public void Play(float volume, float pitch, bool loop)
        {
            backend.Starts.Add(new Start(clip.Name, volume, pitch));
            endsAt = loop ? double.PositiveInfinity : backend.Now + clip.Length / pitch;
        }

        public void Stop() => endsAt = double.NegativeInfinity;

        public void SetVolume(float volume) { }

        public void Dispose() => Stop();
    }
}
