using System.Diagnostics;
using System.Globalization;
using PopVoyage.Engine;
using PopVoyage.Engine.Resources;
using PopVoyage.Tools.Levels;
using PopVoyage.Tools.Report;

namespace PopVoyage.Tools.Play;

/// <summary>
/// "levels play": a bot plays each level of a range (or one) K times, each run seeded by the
/// seed plus the run's index, runs spread over worker processes, and prints per level the
/// wins, the moves left and stars on a win and the shots taken, then one summary line.
/// </summary>
public static class PlayCommand
{
    private const int DefaultRuns = 3, DefaultSeed = 1;

    public static int Run(string[] args)
    {
        var options = new Options(args, "--level", "--levels", "--from", "--to", "--runs", "--seed", "--bot", "--jobs", "--root", "--cache");
        int runs = options.Int("--runs", DefaultRuns, min: 1);
        int seed = options.Int("--seed", DefaultSeed);
        var bot = Bots.Parse(options.Text("--bot") ?? "greedy");
        string? root = options.Text("--root") is { } given ? Path.GetFullPath(given) : null;
        var levels = Range(options, LevelValidator.LevelNumbers(root ?? ResourceLoader.DefaultRoot).Count);

        var jobs = levels.SelectMany(level => Enumerable.Range(0, runs).Select(run => new RunJob(level, bot, seed + run))).ToList();
        long started = Stopwatch.GetTimestamp();
        var results = RunPool.Play(jobs, root, Jobs(options), RunCache.Open(options.Text("--cache")), out var cpu);
        Console.WriteLine($"level  wins  moves left  stars  shots  score   ({bot.ToString().ToLowerInvariant()} bot, {runs} runs from seed {seed})");
        foreach (int level in levels)
            Console.WriteLine(Line($"{level,5}", jobs.Where(j => j.Level == level).Select(j => results[j]).ToList()));
        var total = jobs.Select(j => results[j]).ToList();
        Console.WriteLine(Line("  all", total) + $"   {Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s");
        int stalled = total.Count(r => r.Stalled);
        if (stalled > 0) Console.WriteLine($"{stalled} runs had no moves left while the level still took shots, or got stuck (counted as losses)");
        Console.WriteLine(Speed(total, cpu));
        return 0;
    }

    // play time stepped against the workers' CPU time in the runs: how much faster than a player one core plays
    private static string Speed(List<RunResult> results, TimeSpan cpu)
    {
        double played = results.Sum(r => (double)r.Frames) * HeadlessHost.DefaultFrameTime;
        string times = cpu > TimeSpan.Zero ? (played / cpu.TotalSeconds).ToString("F0", CultureInfo.InvariantCulture) : "-";
        return FormattableString.Invariant($"{played:F0} s of play in {cpu.TotalSeconds:F1} CPU-s of the workers: {times}x real time on one core");
    }

    /// <summary>--level N alone, a --levels list, or --from A --to B (each defaulting to the ends of the shipped set).</summary>
    public static int[] Range(Options options, int shipped)
    {
        if (options.Text("--level") is not null) return [options.Int("--level", 1, min: 1)];
        if (options.Text("--levels") is { } list) return List(list, shipped);
        int from = options.Int("--from", 1, min: 1), to = options.Int("--to", shipped, min: 1);
        if (to < from) throw new UsageException($"--to {to} is below --from {from}");
        return Enumerable.Range(from, to - from + 1).ToArray();
    }

    // "--levels 1-25,40,sample": numbers, ranges, and "sample" for the levels the report checks
    private static int[] List(string list, int shipped)
    {
        var levels = new SortedSet<int>();
        foreach (string item in list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (item == "sample") { levels.UnionWith(ReportCommand.Sample(shipped)); continue; }
            string[] ends = item.Split('-');
            if (ends.Length > 2 || !ends.All(e => int.TryParse(e, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1))
                throw new UsageException($"--levels needs numbers, ranges A-B or \"sample\", got {item}");
            int from = int.Parse(ends[0], CultureInfo.InvariantCulture), to = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            if (to < from) throw new UsageException($"--levels range {item} runs backwards");
            levels.UnionWith(Enumerable.Range(from, to - from + 1));
        }
        return [.. levels];
    }

    /// <summary>Worker processes: --jobs, else one per core.</summary>
    public static int Jobs(Options options) => options.Int("--jobs", Environment.ProcessorCount, min: 1);

    // wins out of runs, then averages: moves left, stars and score over the wins, shots over every run
    private static string Line(string label, List<RunResult> results)
    {
        var wins = results.Where(r => r.Won).ToList();
        string OverWins(Func<RunResult, int> figure) => wins.Count == 0 ? "-" : wins.Average(figure).ToString("F1", CultureInfo.InvariantCulture);
        string shots = results.Average(r => r.Shots).ToString("F1", CultureInfo.InvariantCulture);
        return $"{label}  {wins.Count,2}/{results.Count,-2}  {OverWins(r => r.MovesLeft),10}  {OverWins(r => r.Stars),5}  {shots,5}  {OverWins(r => r.Score),5}";
    }
}
