using System.Diagnostics;

namespace PopVoyage.Desktop;

/// <summary>
/// With --stats, one line a second on standard output: "stats: frames N drawn M", the
/// frames stepped and drawn since the run began, so a benchmark can count frame rates.
/// </summary>
internal sealed class FrameStats
{
    private readonly bool enabled;
    private long frames, drawn;
    private long nextPrint = Stopwatch.GetTimestamp() + Stopwatch.Frequency;

    public FrameStats(bool enabled) => this.enabled = enabled;

    public void Count(bool wasDrawn)
    {
        frames++;
        if (wasDrawn) drawn++;
        if (!enabled || Stopwatch.GetTimestamp() < nextPrint) return;
        nextPrint += Stopwatch.Frequency;
        Console.Out.WriteLine($"stats: frames {frames} drawn {drawn}");
        Console.Out.Flush();
    }
}
