using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using PopVoyage.Art;

namespace PopVoyage.Tools.Play;

/// <summary>One bot run to make: a level (from 1), the bot and the host's seed.</summary>
public readonly record struct RunJob(int Level, BotKind Bot, int Seed);

/// <summary>
/// Plays many runs at once, on worker processes of this tool ("levels worker"), one run at
/// a time each, handed out as workers come free: a few of the game's values (the remote
/// settings, the ad counters) are still process-wide, and a process of its own keeps each
/// run apart from the others whatever it touches. Each run depends on its job alone, so
/// the results are the same whatever the number of workers.
/// </summary>
public static class RunPool
{
    public static Dictionary<RunJob, RunResult> Play(IReadOnlyList<RunJob> jobs, string? root, int workers, RunCache? cache = null) =>
        Play(jobs, root, workers, cache, out _);

    /// <summary>
    /// Plays <paramref name="jobs"/>, but for those <paramref name="cache"/> holds (and keeps those played in it);
    /// <paramref name="cpu"/> is the CPU time the workers spent in the runs, their start-up not counted.
    /// </summary>
    public static Dictionary<RunJob, RunResult> Play(IReadOnlyList<RunJob> jobs, string? root, int workers, RunCache? cache, out TimeSpan cpu)
    {
        if (cache is null) return PlayAll(jobs, root, workers, out cpu);
        var keys = RunCache.Keys(jobs, root);
        var known = new Dictionary<RunJob, RunResult>();
        foreach (var (job, key) in keys)
            if (cache.TryGet(key, out var result)) known[job] = result;
        var played = PlayAll([.. keys.Keys.Where(job => !known.ContainsKey(job))], root, workers, out cpu);
        cache.Add(played.Select(run => (keys[run.Key], run.Value)));
        foreach (var (job, result) in played) known[job] = result;
        return known;
    }

    private static Dictionary<RunJob, RunResult> PlayAll(IReadOnlyList<RunJob> jobs, string? root, int workers, out TimeSpan cpu)
    {
        if (jobs.Count == 0)
        {
            cpu = TimeSpan.Zero;
            return [];
        }
        var queue = new ConcurrentQueue<RunJob>(jobs);
        var results = new ConcurrentDictionary<RunJob, RunResult>();
        var cpuTicks = new StrongBox<long>();
        var tasks = Enumerable.Range(0, Math.Clamp(workers, 1, Math.Max(1, jobs.Count)))
            .Select(_ => Task.Run(() => Drain(queue, results, root, cpuTicks)))
            .ToArray();
        Task.WaitAll(tasks);
        cpu = TimeSpan.FromTicks(cpuTicks.Value);
        return new Dictionary<RunJob, RunResult>(results);
    }

    private static void Drain(ConcurrentQueue<RunJob> queue, ConcurrentDictionary<RunJob, RunResult> results, string? root, StrongBox<long> cpuTicks)
    {
        using var worker = Start(root);
        while (queue.TryDequeue(out var job))
        {
            worker.StandardInput.WriteLine(JobLine(job));
            var (result, cpu) = ParseResult(ReadAnswer(worker, job), job);
            results[job] = result;
            Interlocked.Add(ref cpuTicks.Value, cpu.Ticks);
        }
        worker.StandardInput.Close();
        worker.WaitForExit();
    }

    // the game may write lines of its own; the answer is the line that starts with the marker
    private static string ReadAnswer(Process worker, RunJob job)
    {
        for (string? line = worker.StandardOutput.ReadLine(); line is not null; line = worker.StandardOutput.ReadLine())
            if (line.StartsWith(Marker, StringComparison.Ordinal)) return line[Marker.Length..];
        throw new InvalidOperationException($"a worker stopped during level {job.Level}");
    }

    private const string Marker = "run: ";

    private static Process Start(string? root)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            UseShellExecute = false,
        };
        // a worker runs the same game code for hundreds of runs: compiled optimised at its
        // first call it is compiled once, not first quickly and then again while it plays
        info.Environment["DOTNET_TieredCompilation"] = "0";
        // run through the dotnet host: the tool's own assembly comes first
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var arg in new[] { "levels", "worker" }) info.ArgumentList.Add(arg);
        if (root is not null)
        {
            info.ArgumentList.Add("--root");
            info.ArgumentList.Add(root);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("could not start a worker");
    }

    /// <summary>"levels worker": reads jobs from standard input, one a line, and answers each with its result line.</summary>
    public static int Worker(string[] args)
    {
        var options = new Options(args, "--root");
        string? root = options.Text("--root");
        var atlas = GameAtlas.Build();
        for (string? line = Console.ReadLine(); line is not null; line = Console.ReadLine())
        {
            var job = ParseJob(line);
            var cpuBefore = Environment.CpuUsage.TotalTime;
            RunResult result;
            try
            {
                result = LevelRun.Play(job.Level, job.Seed, job.Bot, root, atlas);
            }
            catch (Exception e)
            {
                // a run that gets stuck or breaks counts as a loss; the reason goes to the error stream
                Console.Error.WriteLine($"level {job.Level} ({job.Bot}, seed {job.Seed}): {e.Message}");
                result = new RunResult(false, 0, 0, 0, 0, Stalled: true);
            }
            Console.WriteLine(Marker + ResultLine(result, Environment.CpuUsage.TotalTime - cpuBefore));
        }
        return 0;
    }

    private static string JobLine(RunJob job) => $"{job.Level} {job.Bot} {job.Seed}";

    private static RunJob ParseJob(string line)
    {
        var parts = line.Split(' ');
        return new RunJob(Int(parts[0]), Enum.Parse<BotKind>(parts[1]), Int(parts[2]));
    }

    private static string ResultLine(RunResult r, TimeSpan cpu) => $"{ResultText(r)} {cpu.Ticks}";

    /// <summary>A run's result as one line of numbers, read back by <see cref="ParseResult(string)"/>.</summary>
    public static string ResultText(RunResult r) =>
        $"{(r.Won ? 1 : 0)} {r.MovesLeft} {r.Stars} {r.Shots} {r.Score} {(r.Stalled ? 1 : 0)} {r.Frames}";

    public static RunResult ParseResult(string text)
    {
        var parts = text.Split(' ');
        if (parts.Length != 7) throw new FormatException($"not a run's result: \"{text}\"");
        return new RunResult(parts[0] == "1", Int(parts[1]), Int(parts[2]), Int(parts[3]), Int(parts[4]), parts[5] == "1", Int(parts[6]));
    }

    private static (RunResult, TimeSpan) ParseResult(string line, RunJob job)
    {
        int cpuAt = line.LastIndexOf(' ');
        try
        {
            return (ParseResult(line[..Math.Max(cpuAt, 0)]), TimeSpan.FromTicks(long.Parse(line[(cpuAt + 1)..], CultureInfo.InvariantCulture)));
        }
        catch (FormatException)
        {
            throw new InvalidOperationException($"a worker answered \"{line}\" for level {job.Level}");
        }
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
