namespace PopVoyage.Art.Audio;

/// <summary>Shared numbers of the synthesiser.</summary>
public static class Synth
{
    /// <summary>Every clip is mono at this rate; the backend resamples to the device.</summary>
    public const int SampleRate = 44100;

    /// <summary>An envelope below this counts as silent, so a voice stops being rendered.</summary>
    internal const float Silence = 0.001f;

    internal static int Samples(double seconds, int rate = SampleRate) => (int)Math.Round(seconds * rate);
}
