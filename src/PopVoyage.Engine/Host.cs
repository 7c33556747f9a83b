using PopVoyage.Engine.Audio;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Resources;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;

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
        Sprites = new SpriteLibrary(Log);
        Resources = new ResourceLoader(options.ResourceRoot ?? ResourceLoader.DefaultRoot, Log, Sprites);
        RethrowErrors = options.RethrowErrors;
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Delays = new DelayedCalls(this);
        Audio = new AudioSystem(options.Audio ?? new SilentAudioBackend(() => Time.UnscaledTime));
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        Rendering = new RenderSystem(this);
        UI = new UISystem(this);
    }

    public GameTime Time { get; } = new();

    /// <summary>The game's shared objects and services of this host, one per type.</summary>
    public ServiceRegistry Services { get; } = new();

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public DelayedCalls Delays { get; }

    public TweenManager Tweens { get; }

    public PhysicsWorld Physics { get; }

    public AudioSystem Audio { get; }

    /// <summary>The window's size, dpi and safe area; set by the backend (or a test) before a step.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>True once the game asked to end the run; the program closes after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the program to end the run (a "quit" button); a headless host just notes it.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Every picture renderers can name: the atlas frames and added textures.</summary>
    public SpriteLibrary Sprites { get; }

    /// <summary>Renderers, cameras and the frame's draw list.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>UI pointer handling: which element takes a press, whether the pointer is over the UI.</summary>
    public UISystem UI { get; }

    /// <summary>The pointer and keys of the current frame.</summary>
    public InputState Input { get; } = new();

    /// <summary>Where input comes from: the window, a script, or (by default) nobody.</summary>
    public IInputSource InputSource { get; set; } = new ScriptedInputSource(Array.Empty<InputEvent>());

    public GameRandom Random { get; }

    public IClock Clock { get; }

    public IKeyValueStore Store { get; }

    public ResourceLoader Resources { get; }

    public ILog Log { get; }

    public bool RethrowErrors { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/> real seconds, in this order:
    /// time -> input snapshot (and the ambient pace) -> queued removals and scene loads applied -> Start of new components ->
    /// UI pointer events (presses, clicks) -> Update -> routines, then delayed calls -> tweens ->
    /// physics steps, then their contact callbacks -> LateUpdate -> draw list -> end-of-frame routines.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame(InputSource, deltaSeconds);
        Time.Ambient.Advance(deltaSeconds, Input.Stirred);
        Lifecycle.ApplyRemovals();
        Scenes.AdvanceLoads();
        Lifecycle.RunStarts();
        UI.DispatchPointer();
        Lifecycle.RunUpdates();
        Routines.Tick();
        Delays.Tick();
        Tweens.Tick();
        Physics.Step(Time.DeltaTime);
        Lifecycle.RunLateUpdates();
        Rendering.BuildDrawList();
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
