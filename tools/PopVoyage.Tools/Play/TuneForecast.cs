using System.Globalization;
using PopVoyage.Tools.Levels;

namespace PopVoyage.Tools.Play;

/// <summary>
/// What a tuning gives the probe runs it was made from, summed over the levels tuned: the
/// bots' wins and three-star wins, and the search bot's wins on runs left out of the tuning
/// one at a time (what other seeds will show), so that a change to the rules can be judged
/// before the map is played again.
/// </summary>
public static class TuneForecast
{
    public static string Of(IReadOnlyDictionary<int, Tuner.Probe> probes, IReadOnlyDictionary<int, Tuning> table)
    {
        var search = new Tally();
        var greedy = new Tally();
        var leftOut = new Tally();
        foreach (var (n, probe) in probes)
        {
            var tuning = table[n];
            foreach (var run in probe.Search) search.Add(Tuner.Outcome(run, tuning));
            foreach (var run in probe.Greedy) greedy.Add(Tuner.Outcome(run, tuning));
            for (int i = 0; i < probe.Search.Count; i++)
            {
                var others = probe with { Search = [.. probe.Search.Where((_, at) => at != i)] };
                leftOut.Add(Tuner.Outcome(probe.Search[i], Tuner.Tune(others, MapPlan.GreedyTarget(n), tuning.Variant)));
            }
        }
        return FormattableString.Invariant(
            $"on its probe runs this tuning gives: search {search}; left out of the tuning one at a time {leftOut}; greedy {greedy}");
    }

    private sealed class Tally
    {
        private int runs, wins, threes;

        public void Add((bool Won, bool ThreeStars) outcome)
        {
            runs++;
            if (outcome.Won) wins++;
            if (outcome.ThreeStars) threes++;
        }

        public override string ToString()
        {
            double share(int part, int of) => of == 0 ? 0 : (double)part / of;
            return string.Create(CultureInfo.InvariantCulture,
                $"wins {share(wins, runs):P1}, three stars on {share(threes, wins):P0} of wins ({2 + share(threes, wins):F2} stars a win)");
        }
    }
}
