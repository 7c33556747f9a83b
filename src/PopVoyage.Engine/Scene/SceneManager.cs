namespace PopVoyage.Engine.Scene;

/// <summary>
/// Scenes registered by name and built by code. One scene is active at a time; nodes kept
/// with <see cref="Keep"/> live in a separate, always-live scene and survive changes.
/// Loads are applied in the removal phase of the following frames.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Share of the progress bar that building takes; the rest is activation.</summary>
    public const float BuiltProgress = 0.9f;

    private readonly Host host;
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> builders = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoad> loads = new();

    internal SceneManager(Host host)
    {
        this.host = host;
        Kept = new Scene("Kept", host) { IsLive = true };
    }

    public Scene? Active { get; private set; }

    /// <summary>The scene of objects that survive scene changes.</summary>
    public Scene Kept { get; }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Registers a scene built in one go.</summary>
    public void Register(string name, Action<Scene> build) =>
        builders[name] = scene => { build(scene); return Array.Empty<float>(); };

    /// <summary>Registers a scene built in stages, one per frame; each yields its progress in 0..1.</summary>
    public void Register(string name, Func<Scene, IEnumerable<float>> stagedBuild) => builders[name] = stagedBuild;

    /// <summary>Loads a scene; it becomes active at the start of the next frame.</summary>
    public SceneLoad LoadScene(string name) => LoadSceneAsync(name);

    /// <summary>Starts loading a scene; see <see cref="SceneLoad"/> for how it advances.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        if (!builders.ContainsKey(name))
        {
            host.Log.Write($"Scene not registered: {name}");
            load.Fail();
            return load;
        }
        loads.Enqueue(load);
        return load;
    }

    /// <summary>Moves the root of <paramref name="node"/> into the kept scene.</summary>
    public void Keep(Node node)
    {
        var root = node.Root;
        if (root.Scene == Kept) return;
        bool wasRunning = root.IsRunning;
        root.AttachToScene(Kept);
        host.Lifecycle.OnRunningChanged(root, wasRunning);
    }

    /// <summary>Finds a node by name in the active scene, then among the kept ones.</summary>
    public Node? Find(string name) => Active?.Find(name) ?? Kept.Find(name);

    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Active?.FindComponent<T>(includeInactive) ?? Kept.FindComponent<T>(includeInactive);

    /// <summary>
    /// Advances the first pending load by one step; called once per frame. A build that
    /// throws fails its load (logged, the half-built scene dropped) unless errors are rethrown.
    /// </summary>
    internal void AdvanceLoads()
    {
        if (loads.Count == 0) return;
        var load = loads.Peek();
        try
        {
            if (!BuildStage(load)) return;
        }
        catch (Exception e) when (!host.RethrowErrors)
        {
            host.ReportError(e, $"build of scene '{load.SceneName}'");
            loads.Dequeue();
            load.Scene?.DestroyAll();
            load.Fail();
            return;
        }
        if (!load.AllowSceneActivation) return;
        loads.Dequeue();
        Activate(load);
    }

    internal void UnloadAll()
    {
        Active?.DestroyAll();
        Active = null;
        Kept.DestroyAll();
        loads.Clear();
    }

    /// <summary>Runs the next build stage of <paramref name="load"/>; true once its scene is fully built.</summary>
    private bool BuildStage(SceneLoad load)
    {
        if (load.Scene == null)
        {
            load.Scene = new Scene(load.SceneName, host);
            load.Stages = builders[load.SceneName](load.Scene).GetEnumerator();
        }
        if (load.Stages == null) return true;
        if (load.Stages.MoveNext())
        {
            load.Progress = Math.Clamp(load.Stages.Current, 0f, 1f) * BuiltProgress;
            return false;
        }
        load.Stages.Dispose();
        load.Stages = null;
        load.Progress = BuiltProgress;
        return true;
    }

    private void Activate(SceneLoad load)
    {
        Active?.DestroyAll();
        Active = load.Scene;
        host.Time.Ambient.Stir(); // a new screen starts awake
        Active!.Activate();
        load.Complete();
    }
}
