/*
 * Maps the first words of the command line to a handler through one table, which also supplies the
 * help text. Run answers help requests itself, looks up the command, strips the words that named
 * it and passes the remaining arguments on. The handler's return value becomes the exit code. A
 * UsageException thrown by a handler is turned into a message, that command's usage text and code
 * 2.
 */
using PopVoyage.Tools.Art;
using PopVoyage.Tools.Bench;
using PopVoyage.Tools.Levels;
using PopVoyage.Tools.Sound;

namespace PopVoyage.Tools;

/// <summary>Dispatches "dotnet run --project tools/PopVoyage.Tools -- GROUP COMMAND [options]".</summary>
public static class ToolCommands
{
    /// <summary>
    /// An empty Name marks a group that is a command by itself, as "soak" is. Usage is printed both
    /// in the full list and after a usage error, and Run receives only the arguments that follow
    /// the command's own words.
    /// </summary>
    private sealed record Command(string Group, string Name, string Usage, Func<string[], int> Run);

    /// <summary>
    /// Order matters twice: help prints the entries in this sequence, and the lookup takes the
    /// first match. An entry with an empty Name matches whatever second word follows, so it would
    /// hide later entries of the same group.
    /// </summary>
    private static readonly Command[] Commands =
    [
        new("levels", "generate", "levels generate [--seed N] [--root DIR]   write the 3000 level files from the map plan and the tuning table",
            LevelsCommand.Generate),
        new("levels", "validate", "levels validate [--root DIR]              load every level file and check it",
            LevelsCommand.Validate),
        new("levels", "show", "levels show [--level N] [--root DIR]      print one level's table (N from 1)",
            LevelsCommand.Show),
        new("levels", "play", "levels play [--bot novice|greedy|search] [--level N | --from A --to B] [--runs K] [--seed S] [--jobs J] [--root DIR]\n" +
            "                                            a bot plays each level K times on J processes; wins, moves, stars (use -c Release)",
            Play.PlayCommand.Run),
        new("levels", "tune", "levels tune [--from A --to B] [--seed N] [--jobs J] [--rounds R]\n" +
            "                                            bots play probe copies; moves and stars go into the tuning table (use -c Release)",
            Play.TuneCommand.Run),
        new("levels", "report", "levels report [--levels LIST] [--runs K] [--seed S] [--jobs J] [--root DIR] [--out DIR]\n" +
            "                                            bots play a sample of the map (or LIST, 1-3000 the whole map); writes docs/levels-report.md and its chart (use -c Release)",
            Report.ReportCommand.Run),
        new("levels", "worker", "levels worker [--root DIR]                plays the runs read from standard input (started by play, tune, report)",
            Play.RunPool.Worker),
        new("art", "dump", "art dump [--out DIR]                      write the atlas and previews as PNGs (default out/art)",
            ArtCommand.Dump),
        new("sound", "dump", "sound dump [--out DIR]                    write every clip as a WAV, print length, peak and RMS (default out/sound)",
            SoundCommand.Dump),
        new("bench", "engine", "bench engine [--nodes N] [--frames N]      time and allocations per frame of 1,000 tweens + 1,000 routines (use -c Release)",
            EngineBench.Run),
        new("bench", "game", "bench game [--level N] [--frames N] [--store memory|sqlite] [--warm yes|no]  CPU (mean, p99, max), allocations and gen1 collections per frame of a level: idle, aiming, played out by the bot, won; --warm compiles the game ahead first, as the program does (use -c Release)",
            GameBench.Run),
        new("bench", "desktop", "bench desktop [--rounds N] [--seconds S] [--level N] [--program PATH] [--before PATH] [--lp-threads N] [--cache warm|cold]  start-up, CPU, fps and memory of the Release program beside a bare Raylib floor (needs a display)",
            DesktopBench.Run),
        new("bench", "floor", "bench floor [--seconds S]                  the floor program alone: 150 bubbles from five textures at 540x960",
            FloorProgram.Run),
        new("soak", "", "soak [--minutes M] [--data-dir DIR] [--seed S] [--level-ends 1] [--quick 1]  play level after level on a store, memory every minute (use -c Release)",
            Soak.SoakCommand.Run),
        new("reminders", "list", "reminders list [--data-dir DIR]           print the scheduled reminders (local time, title, text)", Reminders.RemindersCommand.List),
    ];

    /// <summary>Runs one command; answers the process exit code (2 for a usage error).</summary>
    public static int Run(string[] args)
    {
        // The length test comes first so that args[0] exists. Help is recognised only as the first
        // word: "levels --help" goes on to the lookup, finds no command of that name and ends with
        // code 2.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            PrintUsage(Console.Out);
            return 0;
        }
        // a command without a name of its own is its group's only one
        var command = Array.Find(Commands, c => c.Group == args[0] && (c.Name.Length == 0 || (args.Length >= 2 && c.Name == args[1])));
        // Reached for an unknown group, an unknown name, or a group such as "levels" given without
        // its command name. Matching is case-sensitive.
        if (command is null)
        {
            // Take(2) also copes with a single argument.
            Console.Error.WriteLine($"unknown command: {string.Join(' ', args.Take(2))}");
            PrintUsage(Console.Error);
            return 2;
        }
        // Only UsageException is handled here; other exceptions from a command leave Run
        // unhandled.
        try
        {
            // Drops one word for a nameless command and two otherwise: "soak --minutes 3" passes
            // on "--minutes 3", and "levels show --level 5" passes on "--level 5". The match has
            // already proved that those words exist, so the range is valid and at worst gives an
            // empty array.
            return command.Run(args[(command.Name.Length == 0 ? 1 : 2)..]);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: " + command.Usage);
            return 2;
        }
    }

    /// <summary>
    /// The caller picks the stream: requested help goes to standard output, while the list after an
    /// unknown command goes to standard error.
    /// </summary>
    private static void PrintUsage(TextWriter writer)
    {
        writer.WriteLine("usage: PopVoyage.Tools COMMAND [options]");
        // The two-space indent reaches only the first line of a usage text; texts with a line
        // break carry their own padding for the second.
        foreach (var command in Commands) writer.WriteLine("  " + command.Usage);
    }
}
