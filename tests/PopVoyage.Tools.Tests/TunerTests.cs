using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Tests;

/// <summary>Moves and stars from probe runs (70 moves, stars at 1, 2, 3), and which levels must be drawn again.</summary>
public sealed class TunerTests
{
    // a win that used `need` moves and made `score` with the probe's moves left paid at 50 each
    private static RunResult Win(int need, int score, int shots = 12) => new(true, Tuner.ProbeMoves - need, 3, shots, score);

    private static readonly RunResult Loss = new(false, 0, 0, 30, 0);

    private static Tuner.Probe Probe(RunResult[] search, RunResult[] greedy) => new(search, greedy, []);

    [Theory]
    [InlineData(true, true, 12, null)]
    [InlineData(false, true, 12, "the search bot lost")]
    [InlineData(true, true, 4, "a few shots clear it")]
    [InlineData(true, false, 12, "the greedy bot never wins")]
    public void A_level_is_drawn_again_when_the_search_bot_loses_it_wins_at_once_or_greedy_never_wins(
        bool searchWins, bool greedyWins, int shots, string? why)
    {
        var search = searchWins ? Win(12, 5000, shots) : Loss;
        var greedy = greedyWins ? Win(15, 4000) : Loss;

        Assert.Equal(why, Tuner.Unfit(Probe([search, Win(12, 5000, shots)], [greedy, greedy])));
    }

    [Theory]
    [InlineData(0.8, 16)]    // the second most a search run needed is 14: 2 on top
    [InlineData(0.86, 18)]   // 1.2 more where the plan asks the greedy bot to win 86 %, rounded up
    [InlineData(0.97, 20)]
    [InlineData(0.77, 16)]
    public void Moves_cover_all_but_the_worst_search_run_with_room_by_the_greedy_rate_the_plan_asks_for(double greedyTarget, int moves)
    {
        var probe = Probe([Win(12, 5000), Win(13, 5000), Win(14, 5000), Win(30, 5000)], [Win(15, 4000), Win(16, 4000), Win(19, 4000)]);

        Assert.Equal(moves, Tuner.Tune(probe, greedyTarget, variant: 0).Moves);
        Assert.Equal(moves, Tuner.Tune(probe with { Greedy = [] }, greedyTarget, variant: 0).Moves);
    }

    [Fact]
    public void A_level_gives_the_greedy_bot_at_least_its_middle_need()
    {
        var search = new[] { Win(12, 5000), Win(13, 5000), Win(14, 5000) };

        // the greedy bot needs 23 in the middle of its runs, more than the search bot's 15: it gets 23
        Assert.Equal(23, Tuner.Tune(Probe(search, [Win(20, 4000), Win(23, 4000), Win(26, 4000)]), 0.8, 0).Moves);
        // a lost run counts as needing more than any, so two losses of three ask for the most the level may give
        Assert.Equal(26, Tuner.Tune(Probe(search, [Win(20, 4000), Loss, Loss]), 0.8, 0).Moves);
    }

    [Fact]
    public void No_level_gives_more_than_twice_the_search_bots_average_need_but_for_its_own_cover_and_the_novice()
    {
        // a run of bad balls: covering the search bot takes over twice its average, so the level is drawn
        // again, and if kept it gets that cover and 2 but none of the plan's room
        var swinging = Probe([.. Enumerable.Repeat(Win(6, 5000, 6), 4), Win(40, 5000, 40), Win(40, 5000, 40)], []);
        Assert.Equal("the search bot's need swings widely", Tuner.Unfit(swinging));
        Assert.Equal(42, Tuner.Tune(swinging, 0.97, 0).Moves);

        var probe = Probe([Win(10, 5000, shots: 10), Win(12, 5000, shots: 12)], [Win(18, 4000)]);
        // a beginner who needed 25 gets 3 to spare
        Assert.Equal(28, Tuner.Tune(probe with { Novice = [Win(16, 3000), Win(25, 3000)] }, greedyTarget: 0.97, variant: 0).Moves);
        Assert.Null(Tuner.Unfit(probe with { Novice = [Win(16, 3000), Win(25, 3000)] }));
        Assert.Equal("the novice bot lost", Tuner.Unfit(probe with { Novice = [Win(16, 3000), Loss] }));
        // the greedy bot needs 33 on average where the level may give 22: only the search bot could win it
        Assert.Equal("the greedy bot needs far more than the search bot", Tuner.Unfit(probe with { Greedy = [Win(30, 4000), Win(36, 4000)] }));
        Assert.Null(Tuner.Unfit(probe with { Greedy = [Win(18, 4000), Win(24, 4000)] }));

        // a move bubble left the search bot more moves than it was given after 8 shots: the level still
        // gives half its shots, 2, and the plan's room
        Assert.Equal(10, Tuner.Tune(Probe([Win(-3, 5000, 8), Win(-1, 5000, 8)], []), 0.97, 0).Moves);
    }

    [Fact]
    public void Three_stars_ask_for_own_points_above_most_search_runs_which_a_win_with_many_moves_left_makes_up()
    {
        // at 14 moves the search runs leave 2 and 0: their probe scores lose the bonus of the extra moves left
        var probe = Probe([Win(12, 5000), Win(14, 5100)], [Win(13, 4000), Win(14, 3800)]);

        var tuning = Tuner.Tune(probe, greedyTarget: 0.8, variant: 3);

        var (one, two, three) = (tuning.Scores[0], tuning.Scores[1], tuning.Scores[2]);
        // own points at 14 moves: 5000 - 50 x (58 - 2) = 2200 and 5100 - 50 x 56 = 2300; three quarters of the way up, 2275
        Assert.Equal((3, 14, 2300, 4600), (tuning.Variant, tuning.Moves, two, three));
        Assert.True(one > 0 && one < two, $"one star at {one}, two at {two}");

        // of six search runs at 14 moves (own points -800 to 4200) the mark lies three quarters of the way up, at 2950
        RunResult[] six = [Win(12, 2000), Win(12, 3000), Win(12, 4000), Win(12, 5000), Win(12, 6000), Win(12, 7000)];
        var sixTuning = Tuner.Tune(Probe(six, []), 0.8, 0);
        Assert.Equal(14, sixTuning.Moves);
        Assert.Equal([false, false, false, false, true, true], six.Select(r => Tuner.Outcome(r, sixTuning).ThreeStars));
        // a win with more than 9 moves left tops the score up to three stars; a run needing more than the moves loses
        Assert.Equal((true, true), Tuner.Outcome(Win(4, 100), sixTuning));
        Assert.Equal((false, false), Tuner.Outcome(Win(15, 9000), sixTuning));
    }

    [Theory]
    [InlineData("7,1-3,2", "1,2,3,7")]
    [InlineData("2998-3000,sample", null)]
    public void A_level_list_takes_numbers_ranges_and_the_report_sample(string list, string? expected)
    {
        int[] levels = PlayCommand.Range(new Options(["--levels", list], "--levels"), 3000);

        if (expected is not null) Assert.Equal(expected, string.Join(",", levels));
        else Assert.Equal(Report.ReportCommand.Sample(3000).Union([2998, 2999, 3000]).Order(), levels);
    }

    [Theory]
    [InlineData("5-2")]
    [InlineData("0")]
    [InlineData("1-2-3")]
    [InlineData("some")]
    public void A_bad_level_list_is_a_usage_error(string list) =>
        Assert.Throws<UsageException>(() => PlayCommand.Range(new Options(["--levels", list], "--levels"), 3000));
}
