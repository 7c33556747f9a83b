namespace PopVoyage.Art.Audio;

/// <summary>A sine by table lookup with linear interpolation: the synthesiser's hot path, several times faster than Math.Sin.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Make();

    /// <summary>sin(2π · cycles) for any cycles (whole turns are dropped).</summary>
    public static float Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * Size;
        int i = (int)x;
        float frac = (float)(x - i);
        return Table[i] + (Table[i + 1] - Table[i]) * frac;
    }

    private static float[] Make()
    {
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
