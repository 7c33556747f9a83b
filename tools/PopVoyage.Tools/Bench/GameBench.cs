using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PopVoyage.Art;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// "bench game": plays a level headless with the real atlas, waits for play to begin, then
/// measures two stretches of frames: the ball in hand with nothing touched, and a finger
/// held and moving while the dotted line follows it. Prints time and bytes per frame of
/// each; the game's goal is 60 frames a second and nothing allocated per frame.
/// </summary>
public static class GameBench
{
    // level 1 opens on a tutorial card that waits for a tap, so play never begins headless
    private const int DefaultLevel = 2, DefaultFrames = 600;

    public static int Run(string[] args)
    {
        var options = new Options(args, "--level", "--frames");
        int level = options.Int("--level", DefaultLevel, min: 1);
        int frames = options.Int("--frames", DefaultFrames, min: 1);

        var store = new MemoryStore();
        using var headless = new HeadlessHost(seed: 3, store: store);
        PlayerData.Of(headless.Host).CurrentLevel = level;
        headless.Host.Sprites.LoadAtlas(GameAtlas.Build());
        headless.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, new AudioTableData([])));
        headless.LoadScene(MainGameScene.Name);
        if (!headless.StepUntil(() => GameSession.Of(headless.Host).GameState.state == GameState.State.Ingame
                && headless.Host.Services.Get<ObjectInstanceManager>().bullet?.state == Bullet.BulletState.Stop, 1800))
        {
            Console.Error.WriteLine($"game bench: level {level} never reached play (a tutorial card waits for a tap?)");
            return 1;
        }
        headless.StepSeconds(1f);

        Report("ball in hand", Measure(headless, frames));
        headless.Host.InputSource = new ScriptedInputSource(Aiming(headless, frames));
        headless.Step(10);
        Report("aiming", Measure(headless, frames));
        Console.WriteLine($"(the aiming line held {headless.Host.Services.Get<ObjectInstanceManager>().gunController!.listDotActive.Count} dots at the end)");
#if DEBUG
        Console.WriteLine("note: a Debug build; build with -c Release for figures that count");
#endif
        return 0;
    }

    private static (double Ms, double Bytes) Measure(HeadlessHost headless, int frames)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        headless.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(started);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }

    private static void Report(string what, (double Ms, double Bytes) figures) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what,-14} {figures.Ms:F3} ms per frame, {figures.Bytes:F1} bytes per frame (goal 0){(figures.Bytes == 0 ? "  met" : "  MISSED")}"));

    // a finger pressed above the launcher and swept slowly left and right, never released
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
        return events;
    }
}
