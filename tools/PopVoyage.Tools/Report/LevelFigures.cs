using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Report;

/// <summary>One bot's runs of one level, summed up: wins out of runs, and on a win the moves left, stars and wins with three; shots over all runs.</summary>
public sealed record BotFigures(int Wins, int Runs, double MovesLeft, double Stars, double Shots, int ThreeStarWins)
{
    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;

    public static BotFigures Of(IReadOnlyList<RunResult> runs)
    {
        var wins = runs.Where(r => r.Won).ToList();
        return new BotFigures(wins.Count, runs.Count,
            wins.Count == 0 ? 0 : wins.Average(r => r.MovesLeft),
            wins.Count == 0 ? 0 : wins.Average(r => r.Stars),
            runs.Count == 0 ? 0 : runs.Average(r => r.Shots),
            wins.Count(r => r.Stars >= 3));
    }
}

/// <summary>A sampled level: the plan's greedy win rate for it, its moves and each bot's figures (novice only on the first levels).</summary>
public sealed record LevelFigures(int Level, double Planned, int Moves, BotFigures Search, BotFigures Greedy, BotFigures? Novice)
{
    /// <summary>
    /// The moves given over those the search bot used on a win (its shots where a move bubble gave it
    /// more): how much room the level leaves a good player; 0 when it never won.
    /// </summary>
    public double MovesOverSearch => Search.Wins == 0 ? 0 : Moves / Math.Max(Moves - Search.MovesLeft, Math.Max(Search.Shots, 1));
}
