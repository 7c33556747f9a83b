using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// One benchmarked program running in its own process: the times its marker lines arrive
/// (from the start of the process), its CPU time, resident memory and the frame counts of
/// its "stats: frames N drawn M bytes B" lines.
/// </summary>
internal sealed partial class ChildRun : IDisposable
{
    private readonly Process process;
    private readonly long started;
    private readonly Dictionary<string, double> markers = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private long frames, drawn, bytes;

    private readonly string? ownFolder;

    /// <param name="ownFolder">a folder made for this run alone, deleted when it is disposed</param>
    public ChildRun(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment, string? ownFolder = null)
    {
        this.ownFolder = ownFolder;
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) info.Environment[name] = value;
        started = Stopwatch.GetTimestamp();
        process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += (_, e) => Read(e.Data);
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Milliseconds from the start to the first line that equals or ends with <paramref name="marker"/>; null on time-out or exit.</summary>
    public double? WaitFor(string marker, TimeSpan timeout)
    {
        var until = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until && !process.HasExited)
        {
            lock (gate)
                if (markers.TryGetValue(marker, out double ms)) return ms;
            Thread.Sleep(2);
        }
        lock (gate) return markers.TryGetValue(marker, out double late) ? late : null;
    }

    /// <summary>Frames stepped and drawn and bytes allocated by the frame loop so far, as last printed.</summary>
    public (long Frames, long Drawn, long Bytes) Frames()
    {
        lock (gate) return (frames, drawn, bytes);
    }

    public TimeSpan CpuTime()
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    public (double RssMb, double PeakMb) Memory()
    {
        process.Refresh();
        return (process.WorkingSet64 / 1048576.0, process.PeakWorkingSet64 / 1048576.0);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        if (ownFolder != null) Directory.Delete(ownFolder, recursive: true);
    }

    private void Read(string? line)
    {
        if (line == null) return;
        double ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        lock (gate)
        {
            if (StatsLine().Match(line) is { Success: true } m)
            {
                frames = long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                drawn = long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                // older builds print no byte count
                bytes = m.Groups[3].Success ? long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) : 0;
                return;
            }
            // the game's log lines may carry a prefix; the marker is the line's end
            foreach (string marker in Markers)
                if (line.EndsWith(marker, StringComparison.Ordinal)) markers.TryAdd(marker, ms);
        }
    }

    /// <summary>The lines whose arrival times are noted.</summary>
    public static readonly string[] Markers = ["First frame drawn", "Home: PLAY can be tapped"];

    [GeneratedRegex(@"^stats: frames (\d+) drawn (\d+)(?: bytes (\d+))?$")]
    private static partial Regex StatsLine();
}
