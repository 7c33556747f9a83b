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

    /// <summary>Share of the search bot's most moves that a level gives (before 2 more): its runs on other seeds need up to this much more.</summary>
    public const double SearchSpare = 1.25;

    /// <summary>Moves to spare over the novice bot's most on the first levels, where a lost run teaches nothing.</summary>
    public const int NoviceSpare = 3;

    /// <summary>A level gives others at most this many times the moves the search bot needs on average: more is no challenge to a player.</summary>
    public const double MostOverSearch = 2;

    /// <summary>The probe runs of one level, by bot.</summary>
    public sealed record Probe(IReadOnlyList<RunResult> Search, IReadOnlyList<RunResult> Greedy, IReadOnlyList<RunResult> Novice);

    /// <summary>
    /// Why the level must be drawn again (null when it is fit): the search bot lost a run,
    /// it won in a few shots, the greedy bot lost every run or needs more than the level may
    /// give (a level only the search bot can win), or the novice bot (on the first levels) lost a run.
    /// </summary>
    public static string? Unfit(Probe probe)
    {
        if (probe.Search.Any(r => !r.Won)) return "the search bot lost";
        if (probe.Search.Average(r => r.Shots) < FewestShots) return "a few shots clear it";
        if (probe.Greedy.Count > 0 && probe.Greedy.All(r => !r.Won)) return "the greedy bot never wins";
        if (probe.Greedy.Where(r => r.Won).Select(Need).DefaultIfEmpty(0).Average() > MostMoves(probe.Search))
            return "the greedy bot needs far more than the search bot";
        if (probe.Novice.Any(r => !r.Won)) return "the novice bot lost";
        return null;
    }

    /// <summary>
    /// Moves: the most the search bot needed with a quarter and 2 to spare, raised until the
    /// greedy bot's needs (taken as normally spread) are met at the plan's rate
    /// <paramref name="greedyTarget"/>, but never above twice the search bot's average need
    /// (nor below what it gets for itself); then raised until every novice run is met with 3
    /// to spare, as the first levels must be won by a beginner.
    /// Stars: the goal pieces bring the two-star score, so three stars ask for as many own
    /// points as the search bot's second weakest run in six made (less a fiftieth); two
    /// stars are that same figure, one star 45 % of three.
    /// </summary>
    public static Tuning Tune(Probe probe, double greedyTarget, int variant)
    {
        var search = probe.Search.Where(r => r.Won).ToList();
        if (search.Count == 0) return new Tuning(variant, ProbeMoves, Tuning.Untuned().Scores);
        int searchMoves = (int)Math.Ceiling(search.Max(Need) * SearchSpare) + 2, moves = searchMoves;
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
        // points (pops, falls, bonus) as high as the search bot's second weakest in six, so that
        // it reaches them on most runs and a weaker player less often; that is the two-star score too
        var scores = search.Select(r => ScoreWith(r, moves)).Order().ToList();
        int own = Math.Max(100, RoundTo50(scores[scores.Count / 6] * 0.98));
        int two = own, three = two + own;
        int one = Math.Min(RoundTo50(three * 0.45), two - 50);
        return new Tuning(variant, moves, [one, two, three]);
    }

    // moves the run used: those of the probe less those left at the win
    private static int Need(RunResult run) => ProbeMoves - run.MovesLeft;

    // the most moves a level may give others: twice the search bot's average need (a move bubble can
    // leave it more moves than it was given, so no less than its shots), but no fewer than its most and 2
    private static int MostMoves(IReadOnlyList<RunResult> search)
    {
        var won = search.Where(r => r.Won).ToList();
        return won.Count == 0 ? ProbeMoves : Math.Max((int)Math.Ceiling(MostOverSearch * won.Average(r => Math.Max(Need(r), r.Shots))), won.Max(Need) + 2);
    }

    // the score the run would reach with this many moves: one bonus bubble fewer or more per move
    private static double ScoreWith(RunResult run, int moves) =>
        run.Score + BonusPerMove * (Math.Min(moves - Need(run), PlainBonusMoves) - run.MovesLeft);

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
