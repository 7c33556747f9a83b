/*
 * Runs three command-line actions on the level files, each reading its own options and returning
 * the exit code. Generate builds the set from a seed and writes it, Validate checks the files, and
 * Show prints one level through the game's loader. A bad option throws UsageException, which is
 * left to the caller.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Resources;
using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>The "levels" commands: generate the shipped set, validate it, show one level.</summary>
public static class LevelsCommand
{
    /// <summary>The seed the shipped levels were drawn with.</summary>
    public const int ShippedSeed = 20261223;

    public static int Generate(string[] args)
    {
        var options = new Options(args, "--seed", "--root");
        int seed = options.Int("--seed", ShippedSeed);
        string root = ResourceFolders.Resolve(options.Text("--root"), mustBeSource: true);
        // The tuning comes from the repository around the working directory even when --root is
        // given, so this must run inside it.
        var levels = LevelSet.BuildAll(seed, LevelTuning.Load(ResourceFolders.Repository(LevelTuning.RepoPath)));
        LevelSet.Write(root, levels);
        Console.WriteLine($"wrote {levels.Count} levels (seed {seed}) to {Path.Combine(root, "Levels")}");
        return 0;
    }

    public static int Validate(string[] args)
    {
        var options = new Options(args, "--root");
        var (count, problems) = LevelValidator.Validate(ResourceFolders.Resolve(options.Text("--root"), mustBeSource: false));
        foreach (var problem in problems) Console.WriteLine(problem);
        if (problems.Count > 0) return 1;
        Console.WriteLine($"{count} levels valid");
        return 0;
    }

    /// <summary>Prints a level's identifier table laid out as on screen, for eyeballing shapes.</summary>
    public static int Show(string[] args)
    {
        var options = new Options(args, "--level", "--root");
        int number = options.Int("--level", 1, min: 1);
        var log = new MemoryLog();
        var loader = new MapLoader(new ResourceLoader(ResourceFolders.Resolve(options.Text("--root"), mustBeSource: false), log), log);
        // The loader counts levels from 0, so level 1 is map 0. Its log is held in memory and
        // printed only when no map comes back.
        var level = loader.GetMap(number - 1);
        if (level is null)
        {
            foreach (var line in log.Lines) Console.WriteLine(line);
            return 1;
        }
        Console.WriteLine($"level {number}: {MapData.ModeForTarget(level.nameTarget)}, {level.steps_num} moves, " +
                          $"goal {level.countTarget}, stars at [{string.Join(", ", level.targetScores)}]");
        bool shifted = MapData.ModeForTarget(level.nameTarget) == ModeGame.Buddy_Middle;
        for (int r = 0; r < level.row; r++)
        {
            var cells = Enumerable.Range(0, MapData.COLUMNS).Select(c => level.bubbles[r, c] == 0 ? "   ." : $"{level.bubbles[r, c],4}");
            // Odd rows sit half a cell to the right, two characters. A Buddy_Middle field moves
            // every row by two more, so row 0 starts at 2 and row 1 at 4.
            int indent = (r % 2 == 1 ? 2 : 0) + (shifted ? 2 : 0);   // a cell is four characters wide
            Console.WriteLine(new string(' ', indent) + string.Concat(cells));
        }
        return 0;
    }
}
