using PopVoyage.Tools.Levels;

namespace PopVoyage.Tools.Play;

/// <summary>
/// Turns bot runs on a probe copy of a level (many moves, stars at 1, 2, 3, so that every
/// move left at the win pays the plain 50-point bonus bubble) into the level's moves and
/// star scores, or says it must be drawn again.
/// </summary>
public static class Tuner
{
    /// <summary>Moves of the probe copy: more than any level needs.</summary>
    public const int ProbeMoves = 70;

    /// <summary>Stars of the probe copy: any score passes them, so each bonus bubble is worth <see cref="BonusPerMove"/>.</summary>
    public static readonly int[] ProbeScores = [1, 2, 3];

    /// <summary>What a move left at the win adds to the score (one bonus bubble), while at most <see cref="PlainBonusMoves"/> are left.</summary>
    public const int BonusPerMove = 50;

    /// <summary>With more moves left than this, the win's bonus tops the score up to three stars.</summary>
    public const int PlainBonusMoves = 9;

    /// <summary>A level the search bot wins in fewer shots than this is cleared by accident.</summary>
    public const double FewestShots = 6;

    /// <summary>
    /// Moves on top of the search bot's need (the second most its probe runs needed), for the runs
    /// other seeds bring, and one more for every 5 points
    /// (<see cref="PlanMoves"/> a whole) the plan's greedy rate lies above <see cref="PlainRate"/>
    /// (one fewer below it), so that the greedy bot's rate falls where the plan's does. The room is
    /// counted in moves, not as a share of the need: a win with more than 9 moves left has three
    /// stars whatever its points, so a share would hand them out on the long levels.
    /// </summary>
    public const int SearchExtra = 2;

    public const double PlainRate = 0.8, PlanMoves = 20;

    /// <summary>Moves to spare over the novice bot's most on the first levels, where a lost run teaches nothing.</summary>
    public const int NoviceSpare = 3;

    /// <summary>A level gives at most this many times the moves the search bot needs in the middle of its runs: more is no challenge to a player.</summary>
    public const double MostOverSearch = 2;

    /// <summary>
    /// Three stars ask for the own points (pops, falls, the bonus of the moves left) that this share of the
    /// search bot's probe runs fall short of: a run that ends with more than 9 moves left has them anyway, so
    /// the search bot still has three stars on most of its wins, and a player who needs more shots less often.
    /// </summary>
    public const double ThreeStarQuantile = 0.75;

    /// <summary>The probe runs of one level, by bot.</summary>
    public sealed record Probe(IReadOnlyList<RunResult> Search, IReadOnlyList<RunResult> Greedy, IReadOnlyList<RunResult> Novice);

    /// <summary>
    /// Why the level must be drawn again (null when it is fit): the search bot lost a run,
    /// it won in a few shots, its need swings so widely that covering it takes over twice its
    /// middle need, the greedy bot lost every run or needs more than the level may give (a
    /// level only the search bot can win), or the novice bot (on the first levels) lost a run.
    /// </summary>
    public static string? Unfit(Probe probe)
    {
        if (probe.Search.Any(r => !r.Won)) return "the search bot lost";
        if (probe.Search.Average(r => r.Shots) < FewestShots) return "a few shots clear it";
        if (Cover(probe.Search) + SearchExtra > MostMoves(probe.Search))
            return "the search bot's need swings widely";
        if (probe.Greedy.Count > 0 && probe.Greedy.All(r => !r.Won)) return "the greedy bot never wins";
        if (probe.Greedy.Where(r => r.Won).Select(Need).DefaultIfEmpty(0).Average() > MostMoves(probe.Search))
            return "the greedy bot needs far more than the search bot";
        if (probe.Novice.Any(r => !r.Won)) return "the novice bot lost";
        return null;
    }

    /// <summary>
    /// Moves: the second most the search bot needed (of ten probe runs, nine in ten), 2 on top,
    /// and a few more or fewer by the plan's greedy rate <paramref name="greedyTarget"/> (at 86 %
    /// one more); at least what the greedy bot needs in the middle of its runs, so that it wins
    /// about half of them at worst; never above twice the search bot's middle need (a level whose
    /// need swings that widely is drawn again); then raised until every novice run is met with 3
    /// to spare, as the first levels must be won by a beginner.
    /// Stars: the goal pieces bring the two-star score, so three stars ask for own points that
    /// three in four of the search bot's runs fall short of with those moves (see
    /// <see cref="ThreeStarQuantile"/>); two stars are that same figure, one star 45 % of three.
    /// </summary>
    public static Tuning Tune(Probe probe, double greedyTarget, int variant)
    {
        var search = probe.Search.Where(r => r.Won).ToList();
        if (search.Count == 0) return new Tuning(variant, ProbeMoves, Tuning.Untuned().Scores);
        int moves = Math.Max(SearchMoves(search, greedyTarget), Math.Min(GreedyMedian(probe.Greedy), MostMoves(search)));
        var novice = probe.Novice.Where(r => r.Won).ToList();
        if (novice.Count > 0) moves = Math.Max(moves, novice.Max(Need) + NoviceSpare);
        moves = Math.Min(moves, ProbeMoves);

        // a win's goal pieces share out the two-star score, so a win has two stars; three take own points
        // (pops, falls, bonus) above most of the search bot's runs, which the top-up of many moves left makes
        // up; that is the two-star score too
        int own = Math.Max(100, RoundTo50(Quantile([.. search.Select(r => ScoreWith(r, moves))], ThreeStarQuantile)));
        int two = own, three = two + own;
        int one = Math.Min(RoundTo50(three * 0.45), two - 50);
        return new Tuning(variant, moves, [one, two, three]);
    }

    /// <summary>What <paramref name="tuning"/> gives a probe run: a win or not, and three stars or not.</summary>
    public static (bool Won, bool ThreeStars) Outcome(RunResult run, Tuning tuning)
    {
        int left = tuning.Moves - Need(run);
        if (!run.Won || left < 0) return (false, false);
        return (true, left > PlainBonusMoves || tuning.Scores[1] + ScoreWith(run, tuning.Moves) >= tuning.Scores[2]);
    }

    // moves the run used: those of the probe less those left at the win
    private static int Need(RunResult run) => ProbeMoves - run.MovesLeft;

    // a move bubble can leave a run more moves than it was given, but only once it pops: the bot takes
    // them early, so a level gives at least half the shots of such a run
    private static double CoverNeed(RunResult run) => Math.Max(Need(run), run.Shots / 2.0);

    // the second most the search bot needed: of ten runs, nine in ten; where more runs were played on a
    // level whose need swings widely, a higher share, as a level short on other seeds needs
    private static double Cover(IReadOnlyList<RunResult> search)
    {
        var needs = search.Where(r => r.Won).Select(CoverNeed).OrderDescending().ToList();
        return needs[Math.Min(1, needs.Count - 1)];
    }

    // moves that cover most of the search bot's runs, with the room the plan gives over them, within twice its need
    private static int SearchMoves(IReadOnlyList<RunResult> search, double greedyTarget)
    {
        double cover = Cover(search);
        int moves = (int)Math.Ceiling(cover + SearchExtra + PlanMoves * (greedyTarget - PlainRate));
        return Math.Min(moves, Math.Max(MostMoves(search), (int)Math.Ceiling(cover) + SearchExtra));
    }

    // what the greedy bot needs in the middle of its runs (a lost run counts as needing more than any):
    // a level it loses most of the time is no fair level for a player
    private static int GreedyMedian(IReadOnlyList<RunResult> greedy)
    {
        if (greedy.Count == 0) return 0;
        var needs = greedy.Select(r => r.Won ? Need(r) : ProbeMoves).Order().ToList();
        return needs[(needs.Count - 1) / 2];
    }

    // the most moves a level may give: twice what the search bot needs in the middle of its runs (a move
    // bubble can leave it more moves than it was given, so no less than its shots); the middle, not the
    // average, as a few runs that leave a move-taking kind too long need many times the others
    private static int MostMoves(IReadOnlyList<RunResult> search)
    {
        var needs = search.Where(r => r.Won).Select(r => (double)Math.Max(Need(r), r.Shots)).ToList();
        return needs.Count == 0 ? ProbeMoves : (int)Math.Ceiling(MostOverSearch * Quantile(needs, 0.5));
    }

    // the score the run would reach with this many moves: one bonus bubble fewer or more per move
    private static double ScoreWith(RunResult run, int moves) =>
        run.Score + BonusPerMove * (Math.Min(moves - Need(run), PlainBonusMoves) - run.MovesLeft);

    // the value below which a share p of the values lie, between the two nearest (as a spreadsheet's PERCENTILE)
    private static double Quantile(List<double> values, double p)
    {
        values.Sort();
        double at = p * (values.Count - 1);
        int below = (int)Math.Floor(at);
        return below + 1 >= values.Count ? values[^1] : values[below] + (at - below) * (values[below + 1] - values[below]);
    }

    private static double StandardDeviation(List<double> values)
    {
        double mean = values.Average();
        return values.Count < 2 ? 0 : Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / (values.Count - 1));
    }

    // the standard normal quantile, by the logistic curve that lies close to it (within 0.15 over 0.03 to 0.97)
    private static double Z(double p)
    {
        p = Math.Clamp(p, 0.01, 0.99);
        return Math.Log(p / (1 - p)) / 1.702;
    }

    private static int RoundTo50(double score) => (int)Math.Round(score / 50) * 50;
}
