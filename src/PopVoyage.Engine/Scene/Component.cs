using PopVoyage.Engine.Timing;

namespace PopVoyage.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. The host calls, in this order:
/// Awake (once, when the node first runs), OnEnable (each time it starts running),
/// Start (once, in the Start phase of the next frame, before the first Update),
/// Update and LateUpdate (every frame while enabled and running), OnDisable (each time it
/// stops running), OnDestroy (once, when the destruction is applied).
/// A node "runs" while it is active in the hierarchy of a live scene.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The host of the node's scene. Valid from Awake on.</summary>
    public Host Host => Node.Scene?.Host ?? throw new InvalidOperationException($"'{Node.Name}' is not in a live scene");

    public GameTime Time => Host.Time;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled) return;
            bool wasActive = IsActiveAndEnabled;
            enabled = value;
            if (Node != null && Node.IsRunning) Host.Lifecycle.OnEnabledChanged(this, wasActive);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node != null && Node.IsRunning;

    public bool IsDestroyed { get; internal set; }

    // Lifecycle bookkeeping, owned by Lifecycle.
    internal bool awoken, started, startQueued, enabledDelivered, inUpdateList, destroyDelivered;
    internal List<Routine>? routines;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a timed sequence owned by this component. Its first step runs at once; it
    /// stops when the node stops running or this component or its node is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Host.Routines.Start(body, this);

    /// <summary>Calls <paramref name="step"/> now, or after <paramref name="afterSeconds"/>, and then once a frame until it answers false (<see cref="RoutineRunner.EachFrame"/>).</summary>
    public void EachFrame(Func<bool> step, float? afterSeconds = null) => Host.Routines.EachFrame(step, this, afterSeconds);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>True while a timed sequence this component started still runs.</summary>
    public bool HasRunningRoutines => routines != null && routines.Exists(static r => r.IsRunning);

    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/>; dropped if the node is
    /// destroyed. Allocates nothing when the action is a kept delegate.
    /// </summary>
    public void Delay(float seconds, Action action, bool unscaled = false) =>
        Host.Delays.Run(seconds, action, unscaled, Node);

    /// <summary>As <see cref="Delay"/>, with a handle to cancel the call.</summary>
    public DelayedCall DelayCancellable(float seconds, Action action, bool unscaled = false) =>
        Host.Delays.Add(seconds, action, unscaled, Node);

    /// <summary>Removes this component from its node (applied with the frame's removals).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        StopAllRoutines();
        var host = Node.Scene?.Host;
        if (host != null) host.Lifecycle.QueueDestroy(this);
        else Node.RemoveComponent(this);
    }
}
