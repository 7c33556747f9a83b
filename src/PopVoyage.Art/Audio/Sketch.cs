using PopVoyage.Engine.Audio;

namespace PopVoyage.Art.Audio;

/// <summary>
/// A clip being composed: voices are mixed in at times in seconds, then effects run over
/// the whole, then <see cref="Finish"/> masters it. A one-shot drops what falls past its
/// end; a loop wraps it round to the start, so tails ring on over the seam.
/// </summary>
public sealed partial class Sketch
{
    private readonly float[] samples;
    private readonly NoiseSource noise;

    /// <param name="seconds">The clip's length (for a one-shot, room enough for its tail; silence is trimmed).</param>
    /// <param name="seed">Seeds the noise, so the clip is the same on every run.</param>
    /// <param name="loop">Whether the clip loops.</param>
    /// <param name="rate">Samples a second: the synthesiser's, or less for long music.</param>
    public Sketch(double seconds, int seed, bool loop = false, int rate = Synth.SampleRate)
    {
        Rate = rate;
        samples = new float[Math.Max(1, Samples(seconds))];
        noise = new NoiseSource(seed);
        Loop = loop;
    }

    public bool Loop { get; }

    /// <summary>Samples a second of this clip.</summary>
    public int Rate { get; }

    private int Samples(double seconds) => Synth.Samples(seconds, Rate);

    /// <summary>Mixes a value in at a sample index past the clip's start.</summary>
    private void Add(int index, float value)
    {
        if (index >= samples.Length)
        {
            if (!Loop) return;
            index %= samples.Length;
        }
        samples[index] += value;
    }

    /// <summary>The mix so far, unmastered: for a part played on its own sketch and mixed into another.</summary>
    internal float[] Mix => samples;

    /// <summary>Mixes <paramref name="part"/> in from <paramref name="at"/> seconds (a loop wraps what runs past its end).</summary>
    public Sketch MixIn(float[] part, double at)
    {
        int start = Samples(at);
        for (int i = 0; i < part.Length; i++) Add(start + i, part[i]);
        return this;
    }

    public Sketch Reverb(float wet, float roomSize = 0.6f)
    {
        Audio.Reverb.Apply(samples, wet, roomSize, Loop, Rate);
        return this;
    }

    public Sketch Echo(double seconds, float feedback, float wet)
    {
        Audio.Echo.Apply(samples, seconds, feedback, wet, Loop, Rate);
        return this;
    }

    /// <summary>Masters the mix (level, trimmed tail, soft edges for a one-shot) into a clip at <paramref name="loudness"/>.</summary>
    public AudioClip Finish(string name, float loudness = Master.TargetLoudness) =>
        new(name, Loop ? Master.LoopClip(samples, loudness, Rate) : Master.OneShot(samples, loudness, Rate), Rate);
}
