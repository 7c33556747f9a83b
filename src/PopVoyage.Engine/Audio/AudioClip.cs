namespace PopVoyage.Engine.Audio;

/// <summary>
/// Sound data: mono 16-bit samples at a sample rate, half the memory of floats and the depth
/// the music streams play at anyway. Made by code, never loaded from files.
/// </summary>
public sealed class AudioClip
{
    /// <param name="samples">In -1..1; louder ones are clipped. Not a number is refused: it would play as silence.</param>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            if (float.IsNaN(samples[i])) throw new ArgumentException($"sample {i} of {name} is not a number", nameof(samples));
            Pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
    }

    /// <param name="pcm">16-bit samples made earlier (and kept); the clip holds this very array.</param>
    public AudioClip(string name, short[] pcm, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Pcm = pcm;
    }

    public string Name { get; }

    public short[] Pcm { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => Pcm.Length / (float)SampleRate;

    /// <summary>The samples back in -1..1, for measuring.</summary>
    public float[] ToFloats()
    {
        var samples = new float[Pcm.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = Pcm[i] / (float)short.MaxValue;
        return samples;
    }
}
