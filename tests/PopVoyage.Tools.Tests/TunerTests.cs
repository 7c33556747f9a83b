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

    [Fact]
    public void Moves_cover_most_search_runs_with_room_and_grow_with_the_greedy_rate_the_plan_asks_for()
    {
        var probe = Probe([Win(12, 5000), Win(14, 5000)], [Win(17, 4000), Win(19, 4000)]);

        int even = Tuner.Tune(probe, greedyTarget: 0.5, variant: 0).Moves;
        int easy = Tuner.Tune(probe, greedyTarget: 0.97, variant: 0).Moves;

        Assert.Equal(18, even);   // nine in ten of the search runs need 13.8: with a tenth and 2 on top, 18, which also meets greedy's middle need
        Assert.InRange(easy, even + 1, 26);
        Assert.Equal(18, Tuner.Tune(Probe([Win(12, 5000), Win(14, 5000)], []), 0.5, 0).Moves);
    }

    [Fact]
    public void No_level_gives_more_than_twice_the_search_bots_average_need_but_for_the_novice_on_the_first_levels()
    {
        // the greedy bot needs far more: at the plan's 97 % it would be given over 40 moves
        var search = new[] { Win(10, 5000, shots: 10), Win(12, 5000, shots: 12) };
        var probe = Probe(search, [Win(30, 4000), Win(36, 4000)]);

        Assert.Equal(22, Tuner.Tune(probe, greedyTarget: 0.97, variant: 0).Moves);
        // a beginner who needed 25 gets 3 to spare
        Assert.Equal(28, Tuner.Tune(probe with { Novice = [Win(16, 3000), Win(25, 3000)] }, greedyTarget: 0.97, variant: 0).Moves);
        Assert.Null(Tuner.Unfit(probe with { Greedy = [Win(18, 4000)], Novice = [Win(16, 3000), Win(25, 3000)] }));
        Assert.Equal("the novice bot lost", Tuner.Unfit(probe with { Greedy = [Win(18, 4000)], Novice = [Win(16, 3000), Loss] }));
        // the greedy bot needs 33 on average where the level may give 22: only the search bot could win it
        Assert.Equal("the greedy bot needs far more than the search bot", Tuner.Unfit(probe with { Greedy = [Win(30, 4000), Win(36, 4000)] }));
        Assert.Null(Tuner.Unfit(probe with { Greedy = [Win(18, 4000), Win(24, 4000)] }));

        // a run of bad balls: covering the search bot takes over twice its average, so the level is drawn
        // again, and if kept the search bot's cover stands
        var swinging = Probe([.. Enumerable.Repeat(Win(6, 5000, 6), 5), Win(40, 5000, 40)], []);
        Assert.Equal("the search bot's need swings widely", Tuner.Unfit(swinging));
        Assert.Equal(28, Tuner.Tune(swinging, 0.5, 0).Moves);
        // a move bubble left the search bot more moves than it was given after 8 shots: the level gives it no fewer
        Assert.InRange(Tuner.Tune(Probe([Win(-3, 5000, 8), Win(-1, 5000, 8)], [Win(12, 4000), Win(14, 4000)]), 0.97, 0).Moves, 16, 18);
    }

    [Fact]
    public void Three_stars_ask_for_own_points_most_search_runs_make_on_top_of_the_goal_pieces_two_stars()
    {
        // at 18 moves the search runs leave 6 and 4: their probe scores lose the bonus of the extra moves left
        var probe = Probe([Win(12, 5000), Win(14, 5100)], [Win(15, 4000), Win(17, 3800)]);

        var tuning = Tuner.Tune(probe, greedyTarget: 0.5, variant: 3);

        var (one, two, three) = (tuning.Scores[0], tuning.Scores[1], tuning.Scores[2]);
        // own points at 18 moves: 5000 - 50 x (58 - 6) = 2400 and 5100 - 50 x (56 - 4) = 2500; a third of the way up is 2435
        Assert.Equal((3, 18, 2450, 4900), (tuning.Variant, tuning.Moves, two, three));
        Assert.True(one > 0 && one < two, $"one star at {one}, two at {two}");

        // of six search runs the weakest third falls short, and so does a greedy run that pops a little less and needs 3 moves more
        RunResult[] six = [Win(12, 2000), Win(12, 3000), Win(12, 4000), Win(12, 4100), Win(12, 4200), Win(12, 4300)];
        var sixTuning = Tuner.Tune(Probe(six, []), 0.5, 0);
        Assert.Equal([false, false, true, true, true, true], six.Select(r => Tuner.Outcome(r, sixTuning).ThreeStars));
        Assert.Equal((true, false), Tuner.Outcome(Win(15, 3700), sixTuning));
        // a win with more than 9 moves left tops the score up to three stars; a run needing more than the moves loses
        Assert.Equal((true, true), Tuner.Outcome(Win(12 - 8, 100), sixTuning));
        Assert.Equal((false, false), Tuner.Outcome(Win(sixTuning.Moves + 1, 9000), sixTuning));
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
