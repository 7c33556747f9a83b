using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// "bench engine": steps a headless host that runs many looping tweens on nodes and as many
/// routines waiting out a long wait, and prints the time and the bytes allocated per frame.
/// </summary>
public static class EngineBench
{
    private const int DefaultNodes = 1000, DefaultFrames = 600;
    private const double GoalMilliseconds = 0.3;

    // long enough for the runtime to replace its first, quickly compiled code by optimised code
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>Runs the benchmark with the options that follow "bench engine"; 0 when it ran, goals met or not.</summary>
    public static int Run(string[] args)
    {
        var options = new Options(args, "--nodes", "--frames");
        int nodes = options.Int("--nodes", DefaultNodes, min: 1);
        int frames = options.Int("--frames", DefaultFrames, min: 1);

        using var headless = new HeadlessHost();
        headless.Scenes.Register("Bench", scene => Build(scene, nodes));
        headless.LoadScene("Bench");
        int warmUpFrames = 0;
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp; warmUpFrames++) headless.Step();

        var host = headless.Host;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        headless.Step(frames);
        var elapsed = Stopwatch.GetElapsedTime(started);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        double msPerFrame = elapsed.TotalMilliseconds / frames;
        double bytesPerFrame = (double)bytes / frames;
        Console.WriteLine($"engine bench: {nodes} nodes with {host.Tweens.Count} looping tweens and {host.Routines.Count} waiting routines, {frames} frames after {warmUpFrames} to warm up");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"time per frame:  {msPerFrame:F4} ms (goal under {GoalMilliseconds} ms){Verdict(msPerFrame < GoalMilliseconds)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes per frame: {bytesPerFrame:F1} (goal 0){Verdict(bytes == 0)}"));
#if DEBUG
        Console.WriteLine("note: a Debug build; build with -c Release for figures that count");
#endif
        return 0;
    }

    private static string Verdict(bool met) => met ? "  met" : "  MISSED";

    private static void Build(Engine.Scene.Scene scene, int nodes)
    {
        for (int i = 0; i < nodes; i++)
        {
            var node = scene.CreateNode($"bubble {i}");
            node.Position = new Vector2(i % 11, i / 11 * 0.866f);
            node.AddComponent<LongWait>();
            node.DoMove(node.Position + new Vector2(0.5f, 0.25f), 0.5f + i % 7 * 0.1f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A component whose routine waits far longer than the benchmark runs.</summary>
    private sealed class LongWait : Component
    {
        protected override void Start() => StartRoutine(WaitLong());

        private static IEnumerator<Wait> WaitLong()
        {
            yield return Wait.Seconds(1000f);
        }
    }
}
