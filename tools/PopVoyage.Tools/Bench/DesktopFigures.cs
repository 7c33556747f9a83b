/*
 * Turns raw counters of a running program into comparable figures and merges repeated runs into
 * one. A window comes from reading the child's running totals, sleeping, reading them again and
 * dividing the differences by the time. One run's three windows, start-up times and memory then
 * form a set, and sets are combined by taking medians. Both types print themselves in the
 * invariant culture, so the text is the same on every machine.
 */
using System.Globalization;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// CPU seconds spent per 20 s of wall time, frames stepped and drawn per second and bytes
/// allocated per frame by the frame loop, over one measured window.
/// </summary>
internal readonly record struct Window(double CpuPer20, double Fps, double DrawnPerSecond, double BytesPerFrame)
{
    /// <summary>
    /// Blocks the caller for the whole length, which must be above zero because the rates divide by
    /// it. With 3 CPU seconds spent over 10 s, CpuPer20 is 3 * 20 / 10 = 6.
    /// </summary>
    public static Window Measure(ChildRun run, TimeSpan length)
    {
        var cpu = run.CpuTime();
        var (frames, drawn, bytes) = run.Frames();
        Thread.Sleep(length);
        var cpuAfter = run.CpuTime();
        var (framesAfter, drawnAfter, bytesAfter) = run.Frames();
        double s = length.TotalSeconds;
        // A window without a new frame reports 0 bytes per frame instead of dividing by zero.
        return new Window((cpuAfter - cpu).TotalSeconds * 20.0 / s, (framesAfter - frames) / s, (drawnAfter - drawn) / s,
            framesAfter > frames ? (double)(bytesAfter - bytes) / (framesAfter - frames) : 0);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{CpuPer20,5:F2} CPU-s {Fps,3:F0} fps ({DrawnPerSecond:F0} drawn) {BytesPerFrame:F0} B/frame");
}

/// <summary>What one run of a program gave; times in ms from the process start, memory in MB.</summary>
internal sealed record Figures(double? FirstPixelsMs, double? PlayReadyMs, Window IdleHome, Window IdleLevel, Window Play, (double RssMb, double PeakMb) Memory)
{
    /// <summary>
    /// Takes each figure's median on its own, so the result can mix values from different runs.
    /// Needs at least one run.
    /// </summary>
    public static Figures Median(IReadOnlyList<Figures> runs) => new(
        MedianOrNull(runs.Select(r => r.FirstPixelsMs)), MedianOrNull(runs.Select(r => r.PlayReadyMs)),
        MedianWindow(runs.Select(r => r.IdleHome)), MedianWindow(runs.Select(r => r.IdleLevel)), MedianWindow(runs.Select(r => r.Play)),
        (Median(runs.Select(r => r.Memory.RssMb)), Median(runs.Select(r => r.Memory.PeakMb))));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"first pixels {Ms(FirstPixelsMs)}, PLAY {Ms(PlayReadyMs)}, idle home {IdleHome}, idle level {IdleLevel}, play {Play}, RSS {Memory.RssMb:F0} MB peak {Memory.PeakMb:F0} MB");

    private static string Ms(double? ms) => ms is { } v ? string.Create(CultureInfo.InvariantCulture, $"{v,5:F0} ms") : "    -";

    private static Window MedianWindow(IEnumerable<Window> windows)
    {
        var list = windows.ToList();
        return new Window(Median(list.Select(w => w.CpuPer20)), Median(list.Select(w => w.Fps)), Median(list.Select(w => w.DrawnPerSecond)),
            Median(list.Select(w => w.BytesPerFrame)));
    }

    private static double? MedianOrNull(IEnumerable<double?> values)
    {
        // OfType skips nulls, so a run lacking this time does not count; null comes back only when
        // no run has it.
        var known = values.OfType<double>().ToList();
        return known.Count == 0 ? null : Median(known);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // Of 4 sorted values, those at indexes 1 and 2 are averaged; of 5, index 2 is taken.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
