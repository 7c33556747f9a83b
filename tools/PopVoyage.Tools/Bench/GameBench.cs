using System.Diagnostics;
using System.Numerics;
using PopVoyage.Art;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;
using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// "bench game": plays a level headless with the real atlas on a memory or SQLite store. It
/// closes tutorial cards as the bot does, warms up for a second of wall time, then measures
/// stretches of frames: the ball in hand with nothing touched, a finger held and moving
/// while the dotted line follows it, the bot playing the level out (shots, pops, drops,
/// cascades) and the win that follows, then the level once more on the same host, so the
/// first play's spikes from code compiled on first use, and pools growing, stand apart. For each it prints the
/// thread's CPU time per frame (mean, p99, max), the bytes allocated per frame and the gen1 collections; the game's
/// goals are 60 frames a second with room to spare, nothing allocated and no gen1 in play.
/// </summary>
public static class GameBench
{
    private const int DefaultLevel = 2, DefaultFrames = 600, Seed = 3;
    private const int MostPlayFrames = 60 * 60 * 15, WinFrames = 60 * 4;

    // long enough for the runtime to replace its first, quickly compiled code by optimised code
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static int Run(string[] args)
    {
        var options = new Options(args, "--level", "--frames", "--store", "--warm");
        string warmKind = options.Text("--warm") ?? "no";
        if (warmKind is not ("yes" or "no")) throw new UsageException($"--warm takes yes or no, not {warmKind}");
        bool warm = warmKind == "yes";
        int level = options.Int("--level", DefaultLevel, min: 1);
        int frames = options.Int("--frames", DefaultFrames, min: 1);
        string storeKind = options.Text("--store") ?? "memory";
        if (storeKind is not ("memory" or "sqlite")) throw new UsageException($"--store takes memory or sqlite, not {storeKind}");

        string? dataDir = storeKind == "sqlite" ? Directory.CreateTempSubdirectory("pop-voyage-bench-").FullName : null;
        var store = dataDir == null ? new MemoryStore() : KeyValueStoreFactory.Open(dataDir, new MemoryLog());
        try
        {
            var atlas = GameAtlas.Build();
            // the program's sound table, so asking for a sound costs what it does in the game
            using var run = new LevelRun(level, Seed, atlas, store, sounds: SoundTable.WithoutClips());
            var headless = run.Headless;
            if (!run.ReachAim(1800))
            {
                Console.Error.WriteLine($"game bench: level {level} never reached play");
                return 1;
            }
            int warmUpFrames = 0;
            for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; warmUpFrames++) headless.Step();
            Console.WriteLine($"game bench: level {level} on a {storeKind} store, {warmUpFrames} frames to warm up; CPU is this thread's time");

            Console.WriteLine(Stretch(headless, "ball in hand", frames));
            headless.Host.InputSource = new ScriptedInputSource(Aiming(headless, frames));
            headless.Step(10);
            Console.WriteLine(Stretch(headless, "aiming", frames));
            Console.WriteLine($"(the aiming line held {headless.Host.Services.Get<ObjectInstanceManager>().gunController!.listDotActive.Count} dots at the end)");

            if (warm)
            {
                long start = Stopwatch.GetTimestamp();
                int count = CodeWarmUp.Prepare([.. CodeWarmUp.EngineAssemblies, typeof(GameState).Assembly]);
                Console.WriteLine($"(--warm: {count} methods compiled ahead in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms, as the program does after the home shows)");
            }
            PlayOut(run, "play (bot)", "win");
            // the first landings and pops meet code the runtime compiles then; played again, the level shows the game's own cost
            var again = LevelRun.Reopen(headless, level);
            if (again.ReachAim(1800)) PlayOut(again, "play again", "win again");
#if DEBUG
            Console.WriteLine("note: a Debug build; build with -c Release for figures that count");
#endif
            return 0;
        }
        finally
        {
            (store as IDisposable)?.Dispose();
            if (dataDir != null) Directory.Delete(dataDir, recursive: true);
        }
    }

    // the bot plays the level out, then the win plays on: each measured as a stretch
    private static void PlayOut(LevelRun run, string playName, string winName)
    {
        var headless = run.Headless;
        var play = new FrameMeter(playName, MostPlayFrames);
        var win = new FrameMeter(winName, WinFrames + 60 * 10);
        run.EachFrame = step => (GameSession.Of(headless.Host).GameState.state == GameState.State.GameWin ? win : play).Measure(step);
        var result = run.PlayToEnd();
        run.EachFrame = null;
        while (result.Won && !win.Full && win.Frames < WinFrames) win.Measure(() => headless.Step());
        Console.WriteLine(play);
        Console.WriteLine(result.Won ? win : $"(the bot lost the level after {result.Shots} shots: no win stretch)");
        Console.WriteLine($"(the bot took {result.Shots} shots, score {result.Score})");
    }

    private static FrameMeter Stretch(HeadlessHost headless, string name, int frames)
    {
        var meter = new FrameMeter(name, frames);
        Action step = () => headless.Step();
        while (!meter.Full) meter.Measure(step);
        return meter;
    }

    // a finger pressed above the launcher and swept slowly left and right, lifted at the end
    private static List<InputEvent> Aiming(HeadlessHost headless, int frames)
    {
        var camera = headless.Host.Rendering.MainCamera!;
        var gun = headless.Host.Services.Get<ObjectInstanceManager>().gunController!.gunPos;
        double now = 0, step = headless.FrameTime;
        var events = new List<InputEvent> { new(now, InputEventKind.PointerDown, camera.WorldToScreen(gun + new Vector2(0f, 4f))) };
        for (int i = 1; i < frames + 20; i++)
        {
            float x = 5.5f + 4f * MathF.Sin(i * 0.02f);
            events.Add(new(now += step, InputEventKind.PointerMove, camera.WorldToScreen(new Vector2(x, 9f))));
        }
        events.Add(new(now + step, InputEventKind.PointerUp));
        return events;
    }
}
