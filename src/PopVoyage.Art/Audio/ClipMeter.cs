using PopVoyage.Engine.Audio;

namespace PopVoyage.Art.Audio;

/// <summary>Level figures of one clip, all as linear amplitudes in 0..1.</summary>
/// <param name="Seconds">Length at pitch 1.</param>
/// <param name="Peak">Largest absolute sample.</param>
/// <param name="Rms">Root mean square over the whole clip.</param>
/// <param name="Loudness">RMS of the loudest 50 ms: what the ear compares between short and long sounds.</param>
public readonly record struct ClipStats(double Seconds, float Peak, float Rms, float Loudness);

public static class ClipMeter
{
    public const double WindowSeconds = 0.05;

    public static ClipStats Measure(AudioClip clip) => Measure(clip.ToFloats(), clip.SampleRate);

    public static ClipStats Measure(float[] samples, int sampleRate)
    {
        float peak = 0;
        double total = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
            total += s * (double)s;
        }
        float rms = samples.Length == 0 ? 0 : (float)Math.Sqrt(total / samples.Length);
        return new ClipStats(samples.Length / (double)sampleRate, peak, rms, LoudestWindow(samples, sampleRate));
    }

    private static float LoudestWindow(float[] samples, int sampleRate)
    {
        int window = Math.Min(samples.Length, (int)(WindowSeconds * sampleRate));
        if (window == 0) return 0;
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window) sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1) loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / window);
    }
}
