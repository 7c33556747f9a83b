using System.Diagnostics;

namespace PopVoyage.Desktop;

/// <summary>
/// With --stats, one line a second on standard output: "stats: frames N drawn M bytes B",
/// the frames stepped and drawn and the bytes the frame loop's thread allocated since the run
/// began, so a benchmark can count frame rates and allocations per frame. The line itself is
/// made after the count is read, so it does not count.
/// </summary>
internal sealed class FrameStats
{
    private readonly bool enabled;
    private long frames, drawn;
    // bytes allocated for the lines printed so far, left out of the count
    private long printed;
    private long nextPrint = Stopwatch.GetTimestamp() + Stopwatch.Frequency;

    public FrameStats(bool enabled) => this.enabled = enabled;

    public void Count(bool wasDrawn)
    {
        frames++;
        if (wasDrawn) drawn++;
        if (!enabled || Stopwatch.GetTimestamp() < nextPrint) return;
        nextPrint += Stopwatch.Frequency;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Console.Out.WriteLine($"stats: frames {frames} drawn {drawn} bytes {before - printed}");
        Console.Out.Flush();
        printed += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
