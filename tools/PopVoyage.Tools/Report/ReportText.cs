/*
 * Builds the whole Markdown report as one string from figures that are already computed; saving it
 * is left to ReportCommand. Write adds the heading and introduction, then passes its local Line
 * function to Goals, Stretches, Files and Table, so the order of those calls is the order of the
 * sections. Much of the prose, such as the probe run counts, the star rules and the 20 ms goal, is
 * fixed text that no figure feeds, so it has to be edited by hand when the rules behind it change.
 */
using System.Globalization;
using System.Text;
using PopVoyage.Tools.Levels;

namespace PopVoyage.Tools.Report;

/// <summary>The Markdown of docs/levels-report.md: the goals with their figures, the curve by stretches of the map, the first and last levels, every level played.</summary>
public static class ReportText
{
    /// <summary>
    /// The report links the chart by its bare file name, so both must be written to the same
    /// folder.
    /// </summary>
    public const string ReportFile = "levels-report.md", ChartFile = "levels-report.png";

    /// <summary>The search bot's least share of wins on every level: 4 of 5.</summary>
    public const double SearchGoal = 0.8;

    /// <summary>What was played: the whole map or the sample, runs per bot and level from a seed, all runs and their time (of those a run cache did not hold).</summary>
    public sealed record Played(bool WholeMap, int Runs, int Seed, int RunCount, double Minutes, bool FromCache = false);

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Needs at least one level, which ReportCommand ensures by refusing an empty sample. Levels
    /// should ascend, because the tables and stretches keep the order given.
    /// </summary>
    public static string Write(IReadOnlyList<LevelFigures> levels, ReportCommand.FileFigures files, Played played)
    {
        var text = new StringBuilder();
        // Ends lines with a plain newline on every platform. The default argument is lost once
        // Line is passed on as an Action, which is why the helpers write an empty string for a
        // blank line.
        void Line(string line = "") => text.Append(line).Append('\n');
        Line("# Level report");
        Line();
        string which = played.WholeMap ? $"every one of the {levels.Count} levels" : $"{levels.Count} sampled levels";
        // The seed range mirrors the seed + run of ReportCommand: seed 1 with 5 runs reads 1 to 5.
        // Chapter places count from 0 and are printed from 1.
        Line($"Written by `levels report`: the search and greedy bots played {which} " +
             $"{played.Runs} times each (seeds {played.Seed} to {played.Seed + played.Runs - 1}), the novice bot the first chapter; " +
             $"{played.RunCount} runs{(played.FromCache ? ", those the run cache did not hold played" : "")} in {played.Minutes:F0} min. " +
             (played.WholeMap ? "" :
                 $"The sample is levels 1-10, the last 11, and places {string.Join(", ", ReportCommand.ChapterPlaces.Select(p => p + 1))} " +
                 "of every chapter of 25 (its first level, the fifth of its saw-tooth, a middle one and its hard last level). ") +
             "The moves and stars of every level come from `levels tune` (see docs/levels.md), from probe runs of the search bot (ten, more " +
             "where its need swings widely), three of the greedy bot and ten of the novice on levels 1-10, all on seeds of their own; " +
             "this report checks them with other seeds." + (played.WholeMap ? "" : " The levels outside the sample are not checked here."));
        Line();
        Line($"![win rates, stars and shots over the map]({ChartFile})");
        Line();
        Goals(levels, Line);
        Stretches(levels, Line);
        Files(files, Line);
        Table("Levels 1-10", levels.Where(l => l.Level <= 10), Line);
        // The highest level played, not the number shipped. With 1000 the table is headed 990-1000
        // and the filter takes levels above 989, eleven at most.
        int last = levels.Max(l => l.Level);
        Table($"Levels {last - 10}-{last}", levels.Where(l => l.Level > last - 11), Line);
        Table(played.WholeMap ? "Every level" : "Every sampled level", levels, Line);
        return text.ToString();
    }

    private static void Goals(IReadOnlyList<LevelFigures> levels, Action<string> line)
    {
        // Exactly 4 of 5 meets the goal; 3 of 5 is listed as short.
        var searchShort = levels.Where(l => l.Search.WinRate < SearchGoal).ToList();
        // With five runs a level, one win is exactly 0.2 and passes, so only levels without a win
        // are listed.
        var greedyLow = levels.Where(l => l.Greedy.WinRate < 0.2).ToList();
        var first = levels.Where(l => l.Level <= 10 && l.Novice is not null).ToList();
        // Average throws on an empty sequence, so a lone 0 stands in when no level qualifies.
        double Mean(IEnumerable<double> values) => values.DefaultIfEmpty(0).Average();
        // Levels without a win carry 0 stars, which would drag the mean down, so they are left
        // out. Each remaining level weighs the same, however many wins it has.
        double greedyStars = Mean(levels.Where(l => l.Greedy.Wins > 0).Select(l => l.Greedy.Stars));
        double searchStars = Mean(levels.Where(l => l.Search.Wins > 0).Select(l => l.Search.Stars));
        // A strict majority of the wins: 3 of 5 counts, 2 of 4 does not.
        int searchThree = levels.Count(l => l.Search.Wins > 0 && 2 * l.Search.ThreeStarWins > l.Search.Wins);
        // Pools the wins of all levels, so a level with more wins weighs more: 30 three-star wins
        // out of 120 give 25 %. The Max avoids dividing by zero for a bot that never won.
        string ThreeShare(Func<LevelFigures, BotFigures> bot) =>
            ((double)levels.Sum(l => bot(l).ThreeStarWins) / Math.Max(1, levels.Sum(l => bot(l).Wins))).ToString("P0", Invariant);
        // Absolute distances, so a level above the plan does not cancel one below it.
        double deviation = Mean(levels.Select(l => Math.Abs(l.Greedy.WinRate - l.Planned)));
        line("## Goals");
        line("");
        line("| goal | figure |");
        line("|---|---|");
        line($"| search bot wins at least 4 of 5 on every level | {levels.Count - searchShort.Count} of {levels.Count} levels{List(searchShort)} |");
        line($"| greedy bot follows the plan's curve | mean distance from the plan {deviation:P0}; by stretch below |");
        line($"| no level below 20 % for the greedy bot | {greedyLow.Count} levels below{List(greedyLow)} |");
        line($"| novice bot wins levels 1-10 nearly always | {first.Sum(l => l.Novice!.Wins)} of {first.Sum(l => l.Novice!.Runs)} runs |");
        line($"| stars: greedy under 2 on a win (see below) | greedy {greedyStars:F2}, search {searchStars:F2} on average |");
        line($"| search bot reaches 3 stars on most levels | {searchThree} of {levels.Count} levels with 3 stars on most of its wins |");
        line($"| three stars separate good play | wins with 3 stars: search {ThreeShare(l => l.Search)}, greedy {ThreeShare(l => l.Greedy)} |");
        // Never-won levels have a ratio of 0 and are dropped. Sorting makes the middle entry the
        // median; with an even count it is the upper of the two middle ones.
        var room = levels.Where(l => l.Search.Wins > 0).Select(l => l.MovesOverSearch).Order().ToList();
        line($"| moves no more than about twice the search bot's need | moves over those it used on a win: median {room[room.Count / 2]:F1}, " +
             $"over 2.5 on {room.Count(r => r > 2.5)} levels, over 3 on {room.Count(r => r > 3)} |");
        line("");
        line("A win always brings two stars: the goal pieces share out the two-star score between them (each is worth the two-star " +
             "score divided by the goal count), so the greedy bot cannot average under 2 on a win without changing that rule. The third " +
             "star asks for own points (pops, falls, the bonus of the moves left) that three in four of the search bot's probe runs fall " +
             "short of, but a win with more than 9 moves left is topped up to three stars whatever its points: that is how the search " +
             "bot has them on most of its wins, and what keeps the greedy bot's stars close to its.");
        line("");
    }

    /// <summary>
    /// Follows directly on a count, so it brings its own colon and is empty when there is nothing
    /// to list. From 31 levels on, it shows 30 and an ellipsis.
    /// </summary>
    private static string List(IReadOnlyList<LevelFigures> levels) =>
        levels.Count == 0 ? "" : ": " + string.Join(", ", levels.Take(30).Select(l => l.Level.ToString(Invariant))) + (levels.Count > 30 ? ", ..." : "");

    private static void Stretches(IReadOnlyList<LevelFigures> levels, Action<string> line)
    {
        line("## The curve, by stretches of 250 levels");
        line("");
        line("| levels | played | planned greedy | greedy wins | search wins | greedy stars | search stars | greedy shots | search shots |");
        line("|---|---|---|---|---|---|---|---|---|");
        // Integer division puts levels 1-250 under key 0 and 251-500 under key 1. Groups come in
        // order of first appearance, and a stretch without played levels gets no row.
        foreach (var stretch in levels.GroupBy(l => (l.Level - 1) / 250))
        {
            var s = stretch.ToList();
            string Rate(Func<LevelFigures, double> f) => s.Average(f).ToString("P0", Invariant);
            // A plain mean over the stretch's levels, so a level the bot never won counts as 0
            // stars here, though Goals leaves it out.
            string Avg(Func<LevelFigures, double> f) => s.Average(f).ToString("F1", Invariant);
            line($"| {stretch.Key * 250 + 1}-{stretch.Key * 250 + 250} | {s.Count} | {Rate(l => l.Planned)} | {Rate(l => l.Greedy.WinRate)} | " +
                 $"{Rate(l => l.Search.WinRate)} | {Avg(l => l.Greedy.Stars)} | {Avg(l => l.Search.Stars)} | {Avg(l => l.Greedy.Shots)} | {Avg(l => l.Search.Shots)} |");
        }
        line("");
        line("| chapter place | planned greedy | greedy wins | search wins |");
        line("|---|---|---|---|");
        // With chapters of 25, level 26 has key 0 and prints as place 1, level 50 as place 25.
        // Sorting is needed because, with levels 1-10 skipped, later places of the first chapter
        // appear before place 1.
        foreach (var place in levels.Where(l => l.Level > 10).GroupBy(l => (l.Level - 1) % MapPlan.ChapterSize).OrderBy(g => g.Key))
        {
            var s = place.ToList();
            line($"| {place.Key + 1} | {s.Average(l => l.Planned):P0} | {s.Average(l => l.Greedy.WinRate):P0} | {s.Average(l => l.Search.WinRate):P0} |");
        }
        line("");
    }

    /// <summary>
    /// Only formats what ReportCommand measured; the times are from repeated reads, hence "warm".
    /// </summary>
    private static void Files(ReportCommand.FileFigures files, Action<string> line)
    {
        line("## Size and load time");
        line("");
        line($"{files.Count} level files, {files.TotalBytes / 1024.0 / 1024.0:F1} MB together (largest {files.LargestBytes / 1024.0:F1} KB). " +
             "A level file is read only when its level starts; start-up reads none of them. The map reads the level-information " +
             $"file once when it opens, to know how many levels ship ({files.InfoMs:F2} ms warm).");
        line("");
        line($"Loading one level through the game's loader, warm: median {files.MedianMs:F2} ms, slowest {files.SlowestMs:F2} ms (goal: under 20 ms).");
        line("");
    }

    /// <summary>
    /// An empty selection still prints its heading and column row. Moves left and stars are
    /// averages over wins, 0 without one, while shots cover all runs; a dash marks levels the
    /// novice did not play.
    /// </summary>
    private static void Table(string title, IEnumerable<LevelFigures> levels, Action<string> line)
    {
        line($"## {title}");
        line("");
        line("| level | planned greedy | search wins | greedy wins | novice wins | moves left (search / greedy) | stars (search / greedy) | shots (search / greedy) |");
        line("|---|---|---|---|---|---|---|---|");
        foreach (var l in levels)
            line($"| {l.Level} | {l.Planned:P0} | {l.Search.Wins}/{l.Search.Runs} | {l.Greedy.Wins}/{l.Greedy.Runs} | " +
                 $"{(l.Novice is { } n ? $"{n.Wins}/{n.Runs}" : "-")} | {l.Search.MovesLeft:F1} / {l.Greedy.MovesLeft:F1} | " +
                 $"{l.Search.Stars:F1} / {l.Greedy.Stars:F1} | {l.Search.Shots:F1} / {l.Greedy.Shots:F1} |");
        line("");
    }
}
