namespace PopVoyage.Engine.Audio;

/// <summary>The host's sound output: the backend and a master volume (0 mutes everything, e.g. --mute).</summary>
public sealed class AudioSystem
{
    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>0..1; applies to sounds started or re-levelled after the change.</summary>
    public float MasterVolume { get; set; } = 1f;
}
