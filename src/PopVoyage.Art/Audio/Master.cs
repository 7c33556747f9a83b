namespace PopVoyage.Art.Audio;

/// <summary>
/// The last step of every clip: all are brought to one loudness (RMS of the loudest 50 ms),
/// held under a peak ceiling so nothing clips. One-shots also lose their silent tail and get
/// short fades, so they start and end at zero without a click.
/// </summary>
internal static class Master
{
    public const float TargetLoudness = 0.2f;
    public const float PeakCeiling = 0.89f; // about -1 dBFS
    private const double FadeIn = 0.001, FadeOut = 0.012;
    private const float TailThreshold = 0.002f; // relative to the peak, about -54 dB

    public static float[] OneShot(float[] mix, float loudness = TargetLoudness, int sampleRate = Synth.SampleRate)
    {
        var samples = mix[..TailEnd(mix, sampleRate)];
        Level(samples, loudness, sampleRate);
        int fadeIn = Math.Min(samples.Length / 4, Synth.Samples(FadeIn, sampleRate));
        int fadeOut = Math.Min(samples.Length / 4, Synth.Samples(FadeOut, sampleRate));
        for (int i = 0; i < fadeIn; i++) samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        return samples;
    }

    /// <summary>A loop only changes level: any shaping would put a dip in the seam.</summary>
    public static float[] LoopClip(float[] mix, float loudness = TargetLoudness, int sampleRate = Synth.SampleRate)
    {
        var samples = (float[])mix.Clone();
        Level(samples, loudness, sampleRate);
        return samples;
    }

    private static void Level(float[] samples, float loudness, int sampleRate)
    {
        var stats = ClipMeter.Measure(samples, sampleRate);
        if (stats.Peak == 0) return;
        float gain = Math.Min(loudness / stats.Loudness, PeakCeiling / stats.Peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static int TailEnd(float[] mix, int sampleRate)
    {
        float peak = mix.Max(Math.Abs);
        int last = Array.FindLastIndex(mix, s => Math.Abs(s) > peak * TailThreshold);
        return Math.Min(mix.Length, Math.Max(last, 0) + Synth.Samples(FadeOut, sampleRate));
    }
}
