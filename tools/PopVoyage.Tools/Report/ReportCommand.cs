using System.Diagnostics;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Resources;
using PopVoyage.Game.Core;
using PopVoyage.Tools.Levels;
using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Report;

/// <summary>
/// "levels report": the search and greedy bots play a sample of the map (or the levels
/// --levels names, the whole map among them) K times each (the novice too on the first
/// chapter), and docs/levels-report.md and its chart are written with the figures against
/// the plan, the level files' size and their load time.
/// </summary>
public static class ReportCommand
{
    private const int DefaultRuns = 5, DefaultSeed = 1;

    /// <summary>Places in a chapter (from 0) that the sample takes: the breather, a saw-tooth level, a middle one, the chapter's end.</summary>
    public static readonly int[] ChapterPlaces = [0, 4, 12, 24];

    private const int FirstLevels = 10, LastLevels = 11, NoviceUpTo = MapPlan.ChapterSize;

    public static int Run(string[] args)
    {
        var options = new Options(args, "--runs", "--seed", "--jobs", "--root", "--out", "--levels", "--cache");
        int runs = options.Int("--runs", DefaultRuns, min: 1);
        int seed = options.Int("--seed", DefaultSeed);
        string root = ResourceFolders.Resolve(options.Text("--root"), mustBeSource: false);
        string output = options.Text("--out") ?? ResourceFolders.Repository("docs");
        int shipped = LevelValidator.LevelNumbers(root).Count;
        var sample = options.Text("--levels") is null ? Sample(shipped) : [.. PlayCommand.Range(options, shipped).Where(level => level <= shipped)];
        if (sample.Count == 0) throw new UsageException($"--levels names none of the {shipped} shipped levels");

        var jobs = new List<RunJob>();
        foreach (int level in sample)
            for (int run = 0; run < runs; run++)
            {
                jobs.Add(new RunJob(level, BotKind.Search, seed + run));
                jobs.Add(new RunJob(level, BotKind.Greedy, seed + run));
                if (level <= NoviceUpTo) jobs.Add(new RunJob(level, BotKind.Novice, seed + run));
            }
        long started = Stopwatch.GetTimestamp();
        var results = RunPool.Play(jobs, root, PlayCommand.Jobs(options), RunCache.Open(options.Text("--cache")));
        var byLevel = jobs.GroupBy(j => j.Level).ToDictionary(g => g.Key, g => g.ToList());
        BotFigures Of(int level, BotKind bot) => BotFigures.Of([.. byLevel[level].Where(j => j.Bot == bot).Select(j => results[j])]);
        var loader = new MapLoader(new ResourceLoader(root, new MemoryLog()), new MemoryLog());
        var figures = sample.Select(level => new LevelFigures(level, MapPlan.GreedyTarget(level), loader.GetMap(level - 1)?.steps_num ?? 0, Of(level, BotKind.Search),
            Of(level, BotKind.Greedy), level <= NoviceUpTo ? Of(level, BotKind.Novice) : null)).ToList();
        double minutes = Stopwatch.GetElapsedTime(started).TotalMinutes;

        Directory.CreateDirectory(output);
        ReportChart.Write(Path.Combine(output, ReportText.ChartFile), figures, MapPlan.GreedyTarget, shipped);
        var files = MeasureFiles(root, shipped);
        var played = new ReportText.Played(sample.Count == shipped, runs, seed, jobs.Count, minutes, options.Text("--cache") is not null);
        File.WriteAllText(Path.Combine(output, ReportText.ReportFile), ReportText.Write(figures, files, played));
        Console.WriteLine($"played {jobs.Count} runs of {sample.Count} levels in {minutes:F1} min; wrote {Path.Combine(output, ReportText.ReportFile)}");
        var shortOf = figures.Where(f => f.Search.WinRate < ReportText.SearchGoal).Select(f => f.Level).ToList();
        Console.WriteLine($"search bot under 4 of 5 on {shortOf.Count} levels{(shortOf.Count > 0 ? ": " + string.Join(",", shortOf) : "")}");
        return 0;
    }

    /// <summary>Levels 1-10, the last eleven, and the chapter places of every chapter.</summary>
    public static List<int> Sample(int shipped) =>
        [.. Enumerable.Range(1, Math.Min(FirstLevels, shipped))
            .Concat(Enumerable.Range(Math.Max(1, shipped - LastLevels + 1), Math.Min(LastLevels, shipped)))
            .Concat(Enumerable.Range(0, (shipped + MapPlan.ChapterSize - 1) / MapPlan.ChapterSize)
                .SelectMany(chapter => ChapterPlaces.Select(place => chapter * MapPlan.ChapterSize + place + 1)))
            .Where(level => level <= shipped)
            .Distinct()
            .Order()];

    /// <summary>Total size of the level files, the largest one, and the warm load times (every file read twice, the second timed).</summary>
    public sealed record FileFigures(int Count, long TotalBytes, long LargestBytes, double MedianMs, double SlowestMs, double InfoMs);

    private static FileFigures MeasureFiles(string root, int shipped)
    {
        var sizes = Directory.EnumerateFiles(Path.Combine(root, "Levels"), "level_*.json").Select(f => new FileInfo(f).Length).ToList();
        var log = new MemoryLog();
        var loader = new MapLoader(new ResourceLoader(root, log), log);
        var times = new List<double>();
        for (int n = 0; n < shipped; n++)
        {
            loader.GetMap(n);
            long start = Stopwatch.GetTimestamp();
            loader.GetMap(n);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        loader.ShippedCount();
        long infoStart = Stopwatch.GetTimestamp();
        loader.ShippedCount();
        double info = Stopwatch.GetElapsedTime(infoStart).TotalMilliseconds;
        times.Sort();
        return new FileFigures(sizes.Count, sizes.Sum(), sizes.Max(), times[times.Count / 2], times[^1], info);
    }
}
