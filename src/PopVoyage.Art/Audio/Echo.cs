namespace PopVoyage.Art.Audio;

/// <summary>A feedback delay applied in place; on a loop the repeats run on across the seam into the start.</summary>
internal static class Echo
{
    public static void Apply(float[] samples, double seconds, float feedback, float wet, bool loop, int rate)
    {
        var line = new float[Math.Max(1, Synth.Samples(seconds, rate))];
        var dry = (float[])samples.Clone();
        int at = 0;
        for (int pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                float delayed = line[at];
                line[at] = dry[i] + delayed * feedback;
                at = (at + 1) % line.Length;
                if (pass == 1) samples[i] = dry[i] + delayed * wet;
            }
        }
    }
}
