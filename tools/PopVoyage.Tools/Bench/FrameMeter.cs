using System.Globalization;
using System.Runtime.InteropServices;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// Per-frame figures of one stretch of frames: the thread's CPU time (so time the machine's
/// other work takes from this process does not count), the bytes allocated, and the gen1 and
/// gen2 collections. Records into storage made up front, so measuring allocates nothing.
/// </summary>
internal sealed class FrameMeter(string name, int capacity)
{
    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID
    private readonly double[] milliseconds = new double[capacity];
    private long bytes, startedAt, bytesAtStart;
    private int gen1AtStart, gen1;

    // the first call into libc binds the import, which allocates: done here, not in a measured frame
    static FrameMeter() => ThreadCpuNanoseconds();

    public string Name => name;

    public int Frames { get; private set; }

    public bool Full => Frames == milliseconds.Length;

    /// <summary>Steps one frame through <paramref name="step"/> and records it.</summary>
    public void Measure(Action step)
    {
        gen1AtStart = GC.CollectionCount(1);
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        startedAt = ThreadCpuNanoseconds();
        step();
        long spent = ThreadCpuNanoseconds() - startedAt;
        bytes += GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        gen1 += GC.CollectionCount(1) - gen1AtStart;
        if (Frames < milliseconds.Length) milliseconds[Frames++] = spent / 1e6;
    }

    public override string ToString()
    {
        if (Frames == 0) return $"{name,-14} no frames";
        var sorted = milliseconds[..Frames];
        Array.Sort(sorted);
        double p99 = sorted[Math.Min(Frames - 1, (int)Math.Ceiling(Frames * 0.99) - 1)];
        double perFrame = (double)bytes / Frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-14} {Frames,5} frames  CPU mean {sorted.Average():F3} ms  p99 {p99:F3}  max {sorted[^1]:F3}  {perFrame,8:F1} bytes/frame{(bytes == 0 ? " (goal 0: met)" : " (goal 0: MISSED)")}  gen1 collections {gen1}{(gen1 == 0 ? "" : " (goal 0: MISSED)")}");
    }

    private static long ThreadCpuNanoseconds()
    {
        clock_gettime(ThreadCpuClock, out var time);
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
