using System.Text.RegularExpressions;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Resources;
using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>Loads every level file of a resource folder through the game's loader and checks it.</summary>
public static partial class LevelValidator
{
    [GeneratedRegex(@"^level_(\d+)\.json$")]
    private static partial Regex LevelFileName();

    /// <summary>The level count and one line per problem (none when every level is fit to ship).</summary>
    public static (int levels, List<string> problems) Validate(string root)
    {
        var problems = new List<string>();
        var numbers = LevelNumbers(root);
        if (numbers.Count == 0) problems.Add($"no level files under {Path.Combine(root, "Levels")}");
        for (int n = 0; n < numbers.Count; n++)
            if (numbers[n] != n)
            {
                problems.Add($"level_{n} is missing: level files are numbered from 0 without gaps");
                break;
            }

        var modes = new List<int>();
        foreach (int n in numbers)
        {
            var (loader, log) = Loader(root);
            var level = loader.GetMap(n);
            var found = level is null ? log.Lines : LevelRules.Check(level);
            problems.AddRange(found.Select(line => $"level_{n}: {line}"));
            modes.Add(level is null ? -1 : (int)MapData.ModeForTarget(level.nameTarget));
        }
        problems.AddRange(InfoProblems(root, modes));
        return (numbers.Count, problems);
    }

    /// <summary>The numbers of the level files under <paramref name="root"/>, in order (file numbers, from 0).</summary>
    public static List<int> LevelNumbers(string root)
    {
        string folder = Path.Combine(root, "Levels");
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder)
            .Select(path => LevelFileName().Match(Path.GetFileName(path)))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value))
            .Order()
            .ToList();
    }

    // The information file lists every level's number (from 1) and goal mode, in order.
    private static IEnumerable<string> InfoProblems(string root, List<int> modes)
    {
        var (loader, log) = Loader(root);
        if (!loader.LoadMap()) return log.Lines;
        var expectedNumbers = Enumerable.Range(1, modes.Count);
        if (!loader.levelNums.SequenceEqual(expectedNumbers))
            return [$"{MapLoader.INFO_PATH}: \"levelNums\" must be 1 to {modes.Count}"];
        if (!loader.gameObjectives.SequenceEqual(modes))
            return [$"{MapLoader.INFO_PATH}: \"gameObjectives\" must list each level's goal mode ({string.Join(", ", modes)})"];
        return [];
    }

    private static (MapLoader loader, MemoryLog log) Loader(string root)
    {
        var log = new MemoryLog();
        return (new MapLoader(new ResourceLoader(root, log), log), log);
    }
}
