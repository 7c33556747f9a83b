using System.Diagnostics;
using System.Globalization;
using PopVoyage.Art;

namespace PopVoyage.Tools.Play;

/// <summary>
/// "levels play": the bot plays each level (or one) K times, each run seeded by the seed
/// plus the run's index, and prints per level the wins, the moves left and stars on a win
/// and the shots taken, then one summary line.
/// </summary>
public static class PlayCommand
{
    private const int DefaultRuns = 3, DefaultSeed = 1;

    public static int Run(string[] args)
    {
        var options = new Options(args, "--level", "--runs", "--seed");
        int runs = options.Int("--runs", DefaultRuns, min: 1);
        int seed = options.Int("--seed", DefaultSeed);
        int[] levels = options.Text("--level") is null
            ? Enumerable.Range(1, Levels.LevelPlans.All.Length).ToArray()
            : [options.Int("--level", 1, min: 1)];

        var atlas = GameAtlas.Build();
        var total = new List<RunResult>();
        long started = Stopwatch.GetTimestamp();
        Console.WriteLine($"level  wins  moves left  stars  shots  score   (bot, {runs} runs from seed {seed})");
        foreach (int level in levels)
        {
            var results = Enumerable.Range(0, runs).Select(run => LevelRun.Play(level, seed + run, atlas)).ToList();
            total.AddRange(results);
            Console.WriteLine(Line($"{level,5}", results));
        }
        Console.WriteLine(Line("  all", total) + $"   {Stopwatch.GetElapsedTime(started).TotalSeconds:F0} s");
        int stalled = total.Count(r => r.Stalled);
        if (stalled > 0) Console.WriteLine($"{stalled} runs had no moves left while the level still took shots (counted as losses)");
        return 0;
    }

    // wins out of runs, then averages: moves left, stars and score over the wins, shots over every run
    private static string Line(string label, List<RunResult> results)
    {
        var wins = results.Where(r => r.Won).ToList();
        string OverWins(Func<RunResult, int> figure) => wins.Count == 0 ? "-" : wins.Average(figure).ToString("F1", CultureInfo.InvariantCulture);
        string shots = results.Average(r => r.Shots).ToString("F1", CultureInfo.InvariantCulture);
        return $"{label}  {wins.Count,2}/{results.Count,-2}  {OverWins(r => r.MovesLeft),10}  {OverWins(r => r.Stars),5}  {shots,5}  {OverWins(r => r.Score),5}";
    }
}
