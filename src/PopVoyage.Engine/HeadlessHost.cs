using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine;

/// <summary>
/// A host without a window for tests and tools: fixed frame steps, a fake clock that
/// moves with the frames, an in-memory store unless one is given, and a log kept in memory.
/// Errors thrown by game code escape from <see cref="Step"/> so tests see them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(int seed = 1, FakeClock? clock = null, IKeyValueStore? store = null,
        float frameTime = DefaultFrameTime, string? resourceRoot = null)
    {
        Clock = clock ?? new FakeClock();
        Log = new MemoryLog();
        FrameTime = frameTime;
        Host = new Host(new HostOptions
        {
            Seed = seed,
            Clock = Clock,
            Store = store,
            Log = Log,
            ResourceRoot = resourceRoot,
            RethrowErrors = true,
        });
    }

    public Host Host { get; }

    public FakeClock Clock { get; }

    public MemoryLog Log { get; }

    /// <summary>Real seconds per stepped frame.</summary>
    public float FrameTime { get; }

    public SceneManager Scenes => Host.Scenes;

    /// <summary>Loads a registered scene and steps the frame in which it becomes active.</summary>
    public void LoadScene(string name)
    {
        var load = Host.Scenes.LoadScene(name);
        while (!load.IsDone) Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Host.Step(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public Node? Find(string name) => Host.Scenes.Find(name);

    public T? Find<T>() where T : class => Host.Scenes.FindComponent<T>(includeInactive: true);

    public void Dispose() => Host.Dispose();
}
