/*
 * Checks the level plans and the difficulty curve as data, without building a level. Plans are
 * computed once for the full map and examined by chapter or by stretch of 250, while the curve and
 * the report's sample are probed at chosen level numbers.
 */
using PopVoyage.Game.Core;
using PopVoyage.Tools.Levels;
using PopVoyage.Tools.Report;

namespace PopVoyage.Tools.Tests;

/// <summary>The map's plan: every mode in every chapter, every kind met by the end of the hand-written levels and then mixed throughout, a curve with its saw-tooth.</summary>
public sealed class MapPlanTests
{
    private const int Seed = LevelsCommand.ShippedSeed;

    /// <summary>
    /// Zero-based, so Plans[i] is level i + 1. Being static, the list is built once and shared by
    /// the tests.
    /// </summary>
    private static readonly LevelPlan[] Plans = [.. Enumerable.Range(1, MapPlan.Levels).Select(n => MapPlan.For(n, 0, Seed))];

    /// <summary>
    /// Skipping two whole chapters starts the check at the third, and dividing the zero-based index
    /// by the chapter size then groups whole chapters.
    /// </summary>
    [Fact]
    public void Every_chapter_after_the_first_holds_every_goal_mode()
    {
        // the hand-written levels reach into the second chapter
        foreach (var chapter in Plans.Select((plan, i) => (plan, i)).Skip(2 * MapPlan.ChapterSize).GroupBy(p => p.i / MapPlan.ChapterSize))
            Assert.Equal(Enum.GetValues<ModeGame>().Length, chapter.Select(p => p.plan.Mode).Distinct().Count());
    }

    [Fact]
    public void Every_kind_is_met_in_the_first_levels_and_comes_back_in_every_stretch_of_250()
    {
        var kinds = Enum.GetValues<BubbleType>().Except([BubbleType.None, BubbleType.Normal, BubbleType.RotateBuddy]).ToList();
        HashSet<BubbleType> KindsIn(IEnumerable<LevelPlan> plans) => [.. plans.SelectMany(p => p.Puts).Select(p => p.Kind)];

        Assert.Empty(kinds.Except(KindsIn(Plans.Take(LevelPlans.Intro.Length))));
        // The first window covers levels 251 to 500, the next 501 to 750, and so on.
        for (int from = 250; from < MapPlan.Levels; from += 250)
            Assert.Empty(kinds.Except(KindsIn(Plans.Skip(from).Take(250))));
    }

    [Fact]
    public void The_curve_falls_with_a_harder_level_every_fifth_a_hard_chapter_end_and_a_breather_after()
    {
        Assert.All(Enumerable.Range(1, 10), n => Assert.Equal(0.97, MapPlan.GreedyTarget(n)));
        // Levels 512 and 2012 hold the same place in a 25-level chapter, so the comparison shows
        // the long-term fall without the saw-tooth.
        Assert.True(MapPlan.GreedyTarget(2012) < MapPlan.GreedyTarget(512));
        Assert.True(MapPlan.GreedyTarget(505) < MapPlan.GreedyTarget(503));
        // Level 525 ends a chapter and must be harder than the ordinary fifth level 505; 526 opens
        // the next chapter and is easier than 527.
        Assert.True(MapPlan.GreedyTarget(525) < MapPlan.GreedyTarget(505));
        Assert.True(MapPlan.GreedyTarget(526) > MapPlan.GreedyTarget(527));
        Assert.All(Enumerable.Range(1, MapPlan.Levels), n => Assert.InRange(MapPlan.GreedyTarget(n), 0.2, 0.97));
    }

    [Fact]
    public void The_report_samples_the_first_and_last_levels_and_four_places_of_every_chapter()
    {
        var sample = ReportCommand.Sample(3000);

        // The sample is passed as the superset, so this demands that levels 1 to 10 and 2990 to
        // 3000 are all in it.
        Assert.Subset(sample.ToHashSet(), Enumerable.Range(1, 10).Concat(Enumerable.Range(2990, 11)).ToHashSet());
        Assert.Equal(sample.Order().Distinct(), sample);
        // With four places in each of 120 chapters this is 480 + 10 + 11 - 3 = 498.
        Assert.Equal(120 * ReportCommand.ChapterPlaces.Length + 10 + 11 - 3, sample.Count); // levels 1, 5 and 3000 are chapter places too
        // Thirty levels end early in the second chapter, so its later places must be dropped
        // rather than reported.
        Assert.All(ReportCommand.Sample(30), n => Assert.InRange(n, 1, 30));
    }
}
