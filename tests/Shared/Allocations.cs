namespace PopVoyage.Testing;

/// <summary>
/// Bytes the test's thread allocates over a stretch of frames. The runtime itself now and then
/// allocates on that thread, once (when it recompiles code that has grown hot, more often on a
/// busy machine), so a stretch that allocated is measured again, up to three times, and the
/// least is kept: garbage that the frames themselves make shows in every stretch.
/// </summary>
public static class Allocations
{
    public static long Over(int frames, Action frame)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
