using PopVoyage.Engine.Audio;

namespace PopVoyage.Art.Audio;

/// <summary>How one clip is made: its name, the room its sketch needs (seconds) and what goes into it.</summary>
internal sealed record Recipe(string Name, double Seconds, Action<Sketch> Compose, bool Loop = false)
{
    /// <summary>The loudness the clip is mastered to (RMS of its loudest 50 ms).</summary>
    public float Loudness { get; init; } = Master.TargetLoudness;

    /// <summary>Samples a second the clip is made and kept at: the synthesiser's, or less for long music.</summary>
    public int SampleRate { get; init; } = Synth.SampleRate;

    public AudioClip Make()
    {
        var sketch = new Sketch(Seconds, StableSeed(Name), Loop, SampleRate);
        Compose(sketch);
        return sketch.Finish(Name, Loudness);
    }

    // string.GetHashCode changes from run to run; the noise must not
    private static int StableSeed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)hash;
    }
}
