namespace PopVoyage.Art.Audio;

/// <summary>Seeded white noise in -1..1 (xorshift32), so every clip comes out the same on every run.</summary>
internal sealed class NoiseSource
{
    private uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u | 1u;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
