namespace PopVoyage.Art.Audio;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes. Applied in
/// place; on a loop it runs the buffer twice and keeps the second pass, so the tail of the
/// end is heard over the start and the seam stays smooth.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <param name="rate">Samples a second; the delays are tuned at the synthesiser's rate and scaled to it.</param>
    public static void Apply(float[] samples, float wet, float roomSize, bool loop, int rate)
    {
        var combs = CombDelays.Select(d => new float[Scaled(d, rate)]).ToArray();
        var combLow = new float[combs.Length];
        var allPasses = AllPassDelays.Select(d => new float[Scaled(d, rate)]).ToArray();
        var combAt = new int[combs.Length];
        var allPassAt = new int[allPasses.Length];
        var dry = (float[])samples.Clone();
        float feedback = 0.7f + 0.28f * roomSize, damp = 0.3f;

        for (int pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (int i = 0; i < dry.Length; i++)
            {
                float input = dry[i] * 0.25f, sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    float delayed = combs[c][combAt[c]];
                    combLow[c] = delayed * (1 - damp) + combLow[c] * damp;
                    combs[c][combAt[c]] = input + combLow[c] * feedback;
                    combAt[c] = (combAt[c] + 1) % combs[c].Length;
                    sum += delayed;
                }
                for (int a = 0; a < allPasses.Length; a++)
                {
                    float delayed = allPasses[a][allPassAt[a]];
                    allPasses[a][allPassAt[a]] = sum + delayed * 0.5f;
                    allPassAt[a] = (allPassAt[a] + 1) % allPasses[a].Length;
                    sum = delayed - sum;
                }
                if (pass == 1) samples[i] = dry[i] + sum * wet;
            }
        }
    }

    private static int Scaled(int delay, int rate) => Math.Max(1, delay * rate / Synth.SampleRate);
}
