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

    /// <summary>The share of the search bot's runs whose need the moves cover, read off its probe runs.</summary>
    public const double SearchCover = 0.9;

    /// <summary>Share of that need a level gives, and moves on top: runs on other seeds need more than the few probe runs show.</summary>
    public const double SearchSpare = 1.1;

    public const int SearchExtra = 2;

    /// <summary>Moves to spare over the novice bot's most on the first levels, where a lost run teaches nothing.</summary>
    public const int NoviceSpare = 3;

    /// <summary>A level gives others at most this many times the moves the search bot needs on average: more is no challenge to a player.</summary>
    public const double MostOverSearch = 2;

    /// <summary>
    /// The share of the search bot's probe runs whose own points (pops, falls, the bonus of the moves left)
    /// fall short of three stars: it reaches them on most of its wins, a player who needs more shots less often.
    /// </summary>
    public const double ThreeStarShortfall = 0.35;

    /// <summary>The probe runs of one level, by bot.</summary>
    public sealed record Probe(IReadOnlyList<RunResult> Search, IReadOnlyList<RunResult> Greedy, IReadOnlyList<RunResult> Novice);

    /// <summary>
    /// Why the level must be drawn again (null when it is fit): the search bot lost a run,
    /// it won in a few shots, its need swings so widely that covering it gives over twice its
    /// average need, the greedy bot lost every run or needs more than the level may give (a
    /// level only the search bot can win), or the novice bot (on the first levels) lost a run.
    /// </summary>
    public static string? Unfit(Probe probe)
    {
        if (probe.Search.Any(r => !r.Won)) return "the search bot lost";
        if (probe.Search.Average(r => r.Shots) < FewestShots) return "a few shots clear it";
        if (SearchMoves(probe.Search) > MostMoves(probe.Search)) return "the search bot's need swings widely";
        if (probe.Greedy.Count > 0 && probe.Greedy.All(r => !r.Won)) return "the greedy bot never wins";
        if (probe.Greedy.Where(r => r.Won).Select(Need).DefaultIfEmpty(0).Average() > MostMoves(probe.Search))
            return "the greedy bot needs far more than the search bot";
        if (probe.Novice.Any(r => !r.Won)) return "the novice bot lost";
        return null;
    }

    /// <summary>
    /// Moves: what covers nine in ten of the search bot's runs, with a tenth and 2 to spare,
    /// raised until the greedy bot's needs (taken as normally spread) are met at the plan's
    /// rate <paramref name="greedyTarget"/>, but never above twice the search bot's average
    /// need (unless its own cover is more); then raised until every novice run is met with 3
    /// to spare, as the first levels must be won by a beginner.
    /// Stars: the goal pieces bring the two-star score, so three stars ask for as many own
    /// points as all but the weakest third of the search bot's runs made with those moves;
    /// two stars are that same figure, one star 45 % of three.
    /// </summary>
    public static Tuning Tune(Probe probe, double greedyTarget, int variant)
    {
        var search = probe.Search.Where(r => r.Won).ToList();
        if (search.Count == 0) return new Tuning(variant, ProbeMoves, Tuning.Untuned().Scores);
        int searchMoves = SearchMoves(search), moves = searchMoves;
        var greedy = probe.Greedy.Where(r => r.Won).Select(r => (double)Need(r)).ToList();
        if (greedy.Count > 0)
        {
            double mean = greedy.Average();
            double spread = Math.Max(Math.Max(StandardDeviation(greedy), 0.12 * mean), 1);
            // a lost probe run means the greedy bot needs more than it showed
            double lostShare = 1 - (double)greedy.Count / probe.Greedy.Count;
            moves = Math.Max(moves, (int)Math.Ceiling(mean + (Z(greedyTarget) + lostShare) * spread));
        }
        moves = Math.Min(moves, Math.Max(MostMoves(search), searchMoves));
        var novice = probe.Novice.Where(r => r.Won).ToList();
        if (novice.Count > 0) moves = Math.Max(moves, novice.Max(Need) + NoviceSpare);
        moves = Math.Min(moves, ProbeMoves);

        // a win's goal pieces share out the two-star score, so a win has two stars; three take own
        // points (pops, falls, bonus) as high as most of the search bot's runs make; that is the two-star score too
        int own = Math.Max(100, RoundTo50(Quantile([.. search.Select(r => ScoreWith(r, moves))], ThreeStarShortfall)));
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

    // moves that cover most of the search bot's runs, with room for the runs other seeds bring
    private static int SearchMoves(IReadOnlyList<RunResult> search) =>
        (int)Math.Ceiling(Quantile([.. search.Where(r => r.Won).Select(r => (double)Need(r))], SearchCover) * SearchSpare) + SearchExtra;

    // the most moves a level may give: twice the search bot's average need (a move bubble can
    // leave it more moves than it was given, so no less than its shots)
    private static int MostMoves(IReadOnlyList<RunResult> search)
    {
        var won = search.Where(r => r.Won).ToList();
        return won.Count == 0 ? ProbeMoves : (int)Math.Ceiling(MostOverSearch * won.Average(r => Math.Max(Need(r), r.Shots)));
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
