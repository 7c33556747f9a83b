using System.Diagnostics;
using PopVoyage.Tools.Levels;

namespace PopVoyage.Tools.Play;

/// <summary>
/// "levels tune": plays probe copies of a range of levels with the search and greedy bots
/// (and the novice on the first ten), draws again the levels that are unfit, and writes
/// each level's moves and star scores into the tuning table. "levels generate" then
/// writes them into the level files.
/// </summary>
public static class TuneCommand
{
    // probe seeds stay apart from the seeds "levels play" and "levels report" check with
    private const int SearchSeed = 101, GreedySeed = 201, NoviceSeed = 301;
    // the moves cover nine in ten of the search runs, which ten runs show and two left a tenth of
    // the checked levels short on other seeds; "--runs" asks for more of the search and novice
    // runs on levels whose need swings widely
    private const int DefaultRuns = 10, MostRuns = 100, GreedyRuns = 3;
    private const int TeachingLevels = 10;

    public static int Run(string[] args)
    {
        var options = new Options(args, "--levels", "--runs", "--from", "--to", "--seed", "--jobs", "--rounds", "--cache");
        int seed = options.Int("--seed", LevelsCommand.ShippedSeed);
        int rounds = options.Int("--rounds", 3, min: 1);
        int runs = options.Int("--runs", DefaultRuns, min: 1);
        if (runs > MostRuns) throw new UsageException($"--runs {runs} would reach the next bot's seeds; at most {MostRuns}");
        var levels = PlayCommand.Range(options, MapPlan.Levels);
        string tablePath = ResourceFolders.Repository(LevelTuning.RepoPath);
        var table = LevelTuning.Load(tablePath);
        string probeRoot = Path.Combine(Path.GetTempPath(), $"popvoyage-tune-{Environment.ProcessId}");
        var cache = RunCache.Open(options.Text("--cache"));
        long started = Stopwatch.GetTimestamp();

        var pending = levels.ToDictionary(n => n, n => table.GetValueOrDefault(n)?.Variant ?? 0);
        var unfit = new Dictionary<int, string>();
        var tuned = new Dictionary<int, Tuner.Probe>();
        for (int round = 0; round < rounds && pending.Count > 0; round++)
        {
            var probes = PlayProbes(pending, seed, runs, probeRoot, PlayCommand.Jobs(options), cache);
            var again = new Dictionary<int, int>();
            foreach (var (n, (variant, probe)) in probes)
            {
                string? why = Tuner.Unfit(probe);
                if (why is not null && round < rounds - 1)
                {
                    again[n] = variant + 1;
                    continue;
                }
                if (why is not null) unfit[n] = why;
                table[n] = Tuner.Tune(probe, MapPlan.GreedyTarget(n), variant);
                tuned[n] = probe;
            }
            Console.WriteLine($"round {round + 1}: {probes.Count} levels played, {again.Count} to draw again");
            pending = again;
        }
        Directory.Delete(probeRoot, recursive: true);
        LevelTuning.Save(tablePath, table);
        foreach (var (n, why) in unfit.OrderBy(u => u.Key)) Console.WriteLine($"level {n}: {why} (kept its last draw)");
        Console.WriteLine(TuneForecast.Of(tuned, table));
        Console.WriteLine($"tuned {levels.Length} levels from {levels[0]} to {levels[^1]} in {Stopwatch.GetElapsedTime(started).TotalMinutes:F1} min; " +
                          $"run \"levels generate\" to write them into the level files");
        return 0;
    }

    private static Dictionary<int, (int variant, Tuner.Probe probe)> PlayProbes(Dictionary<int, int> variants, int seed, int runs, string root, int workers, RunCache? cache)
    {
        var tuning = variants.ToDictionary(v => v.Key, v => new Tuning(v.Value, Tuner.ProbeMoves, Tuner.ProbeScores));
        var layouts = variants.Keys.Order().AsParallel().AsOrdered().Select(n => LevelSet.Build(n, seed, tuning[n])).ToList();
        LevelSet.Write(root, layouts);

        var jobs = new List<RunJob>();
        foreach (int n in variants.Keys)
        {
            jobs.AddRange(Enumerable.Range(0, runs).Select(i => new RunJob(n, BotKind.Search, SearchSeed + i)));
            jobs.AddRange(Enumerable.Range(0, GreedyRuns).Select(i => new RunJob(n, BotKind.Greedy, GreedySeed + i)));
            if (n <= TeachingLevels) jobs.AddRange(Enumerable.Range(0, runs).Select(i => new RunJob(n, BotKind.Novice, NoviceSeed + i)));
        }
        var results = RunPool.Play(jobs, root, workers, cache);
        List<RunResult> Of(int n, BotKind bot) => [.. jobs.Where(j => j.Level == n && j.Bot == bot).Select(j => results[j])];
        return layouts.ToDictionary(l => l.Number,
            l => (l.Variant, new Tuner.Probe(Of(l.Number, BotKind.Search), Of(l.Number, BotKind.Greedy), Of(l.Number, BotKind.Novice))));
    }
}
