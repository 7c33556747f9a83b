using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Resources;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine;

/// <summary>
/// The runtime of one game: its time, scenes, routines and services. The window and the
/// headless host both drive it through <see cref="Step"/>.
/// </summary>
public sealed class Host : IDisposable
{
    public Host(HostOptions options)
    {
        Log = options.Log ?? new MemoryLog();
        Clock = options.Clock ?? new SystemClock();
        Store = options.Store ?? new MemoryStore();
        Random = new GameRandom(options.Seed);
        Resources = new ResourceLoader(options.ResourceRoot ?? ResourceLoader.DefaultRoot, Log);
        RethrowErrors = options.RethrowErrors;
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this, Log);
        Routines = new RoutineRunner(this);
        Delays = new DelayedCalls(this);
        Tweens = new TweenManager(this);
    }

    public GameTime Time { get; } = new();

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public DelayedCalls Delays { get; }

    public TweenManager Tweens { get; }

    public GameRandom Random { get; }

    public IClock Clock { get; }

    public IKeyValueStore Store { get; }

    public ResourceLoader Resources { get; }

    public ILog Log { get; }

    public bool RethrowErrors { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/> real seconds, in this order:
    /// time -> queued removals and scene loads applied -> Start of new components ->
    /// Update -> routines, then delayed calls -> tweens -> LateUpdate -> end-of-frame routines.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        Time.BeginFrame(deltaSeconds);
        Lifecycle.ApplyRemovals();
        Scenes.AdvanceLoads();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Tick();
        Delays.Tick();
        Tweens.Tick();
        Lifecycle.RunLateUpdates();
        Routines.EndOfFrame();
    }

    /// <summary>Logs an exception that a component or sequence threw, with where it happened.</summary>
    internal void ReportError(Exception e, string where) => Log.Write($"Error in {where}: {e}");

    /// <summary>Destroys every scene, kept objects included, so their OnDestroy runs.</summary>
    public void Dispose()
    {
        Lifecycle.ApplyRemovals();
        Scenes.UnloadAll();
        Routines.StopAll();
        Delays.CancelAll();
        Tweens.KillAll();
    }
}
