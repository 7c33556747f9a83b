using System.Text.Json;
using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>The whole map's levels: each drawn from its plan and tuning, and written as the game's level files.</summary>
public static class LevelSet
{
    // draws to try after the tuned one when a draw does not make a valid level
    private const int MaxRedraws = 50;

    /// <summary>
    /// Level <paramref name="number"/> with its tuning. When the tuned draw does not make a
    /// level the validator accepts (its kinds find no room, or a piece reaches past the
    /// table), the next variants are tried in turn, so the result depends on the inputs alone.
    /// </summary>
    public static LevelLayout Build(int number, int seed, Tuning tuning)
    {
        var problems = new List<string>();
        for (int variant = tuning.Variant; variant < tuning.Variant + MaxRedraws; variant++)
        {
            try
            {
                var level = LevelBuilder.Build(MapPlan.For(number, variant, seed), number, seed, tuning with { Variant = variant });
                problems = Problems(level);
                if (problems.Count == 0) return level;
            }
            catch (InvalidOperationException e)
            {
                problems = [e.Message];
            }
            // the hand-written levels must come out right as they are
            if (number <= LevelPlans.Intro.Length) break;
        }
        throw new InvalidOperationException($"level {number}: no draw of its plan makes a valid level ({string.Join("; ", problems)})");
    }

    // what the validator would say of the level's file
    private static List<string> Problems(LevelLayout level)
    {
        using var document = JsonDocument.Parse(LevelWriter.LevelText(level));
        var data = MapData.Parse(document.RootElement, out string problem);
        return data is null ? [problem] : [.. LevelRules.Check(data)];
    }

    /// <summary>Levels 1 to <paramref name="count"/>, each with its line of the table (or the untuned values), built in parallel.</summary>
    public static List<LevelLayout> BuildAll(int seed, IReadOnlyDictionary<int, Tuning> table, int count = MapPlan.Levels) =>
        Enumerable.Range(1, count).AsParallel().AsOrdered()
            .Select(n => Build(n, seed, table.GetValueOrDefault(n) ?? Tuning.Untuned()))
            .ToList();

    /// <summary>Replaces the level files and the information file under <paramref name="root"/>.</summary>
    public static void Write(string root, IReadOnlyList<LevelLayout> levels)
    {
        string folder = Path.Combine(root, "Levels");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(Path.Combine(root, "LevelsInfo"));
        foreach (var stale in Directory.EnumerateFiles(folder, "level_*.json")) File.Delete(stale);
        foreach (var level in levels)
            File.WriteAllText(Path.Combine(folder, $"level_{level.Number - 1}.json"), LevelWriter.LevelText(level));
        File.WriteAllText(Path.Combine(root, MapLoader.INFO_PATH + ".json"), LevelWriter.InfoText(levels));
    }
}
