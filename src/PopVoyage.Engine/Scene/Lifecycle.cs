using System.Collections.Concurrent;
using System.Reflection;

namespace PopVoyage.Engine.Scene;

/// <summary>
/// Delivers the component lifecycle of one host. Structural changes made during a frame
/// are queued: new components wait for the next Start phase, destructions for the next
/// removal phase, so the lists walked by Update never change under the walk.
/// </summary>
internal sealed class Lifecycle
{
    // per component type: whether it has an Update, a LateUpdate of its own (most have neither)
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> frameCallbacks = new();

    private readonly Host host;
    private readonly List<Component> startQueue = new();
    // started components with an Update (a LateUpdate), in the order they started
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Node> pendingNodes = new();
    private readonly List<Component> pendingComponents = new();
    private bool destroyedSinceSweep;

    public Lifecycle(Host host) => this.host = host;

    /// <summary>A component joined a running node, or its node started running.</summary>
    public void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.Awake(), "Awake");
        }
        if (c.IsActiveAndEnabled && !c.enabledDelivered) DeliverEnable(c);
    }

    public void OnRunningChanged(Node node, bool wasRunning)
    {
        bool running = node.IsRunning;
        if (running == wasRunning) return;
        if (running) ActivateTree(node);
        else DeactivateTree(node);
    }

    public void OnEnabledChanged(Component c, bool wasActive)
    {
        bool active = c.IsActiveAndEnabled;
        if (active && !wasActive && !c.enabledDelivered) DeliverEnable(c);
        else if (!active && wasActive && c.enabledDelivered) DeliverDisable(c);
    }

    public void QueueDestroy(Node node)
    {
        pendingNodes.Add(node);
        StopRoutinesBelow(node);
    }

    public void QueueDestroy(Component c) => pendingComponents.Add(c);

    /// <summary>Applies queued destructions: OnDisable and OnDestroy, then detaching.</summary>
    public void ApplyRemovals()
    {
        while (pendingNodes.Count > 0 || pendingComponents.Count > 0)
        {
            for (int i = 0; i < pendingNodes.Count; i++) DestroyNow(pendingNodes[i]);
            pendingNodes.Clear();
            for (int i = 0; i < pendingComponents.Count; i++)
            {
                var c = pendingComponents[i];
                Retire(c);
                c.Node.RemoveComponent(c);
            }
            pendingComponents.Clear();
            destroyedSinceSweep = true;
        }
        if (!destroyedSinceSweep) return;
        destroyedSinceSweep = false;
        updaters.RemoveAll(static c => c.IsDestroyed || c.Node.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed || c.Node.IsDestroyed);
    }

    /// <summary>Runs Start for the components queued before this phase began.</summary>
    public void RunStarts()
    {
        int count = startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            Call(c, static x => x.Start(), "Start");
            if (!c.inUpdateList)
            {
                c.inUpdateList = true;
                var (update, lateUpdate) = frameCallbacks.GetOrAdd(c.GetType(), FrameCallbacksOf);
                if (update) updaters.Add(c);
                if (lateUpdate) lateUpdaters.Add(c);
            }
        }
        startQueue.RemoveRange(0, count);
    }

    public void RunUpdates() => RunFrameCalls(updaters, late: false);

    public void RunLateUpdates() => RunFrameCalls(lateUpdaters, late: true);

    // the per-frame walks call the method itself rather than through a callback
    private void RunFrameCalls(List<Component> list, bool late)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e) when (!host.RethrowErrors)
            {
                host.ReportError(e, $"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{c.Node.Name}'");
            }
        }
    }

    private static (bool, bool) FrameCallbacksOf(Type type)
    {
        bool Overrides(string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        return (Overrides(nameof(Component.Update)), Overrides(nameof(Component.LateUpdate)));
    }

    /// <summary>Destroys a node and its subtree at once (scene unloads, host shutdown).</summary>
    public void DestroyNow(Node node)
    {
        destroyedSinceSweep = true;
        // unloaded nodes count as destroyed too, so delayed calls and tweens on them stop
        node.MarkDestroyed();
        StopRoutinesBelow(node);
        RetireTree(node);
        node.DetachFromParent();
        node.SetSceneRecursive(null);
    }

    private void ActivateTree(Node node)
    {
        // an Awake or OnEnable may switch this node or an ancestor off: the rest then waits
        var components = node.Components;
        for (int i = 0; i < components.Count && node.IsRunning; i++) Activate(components[i]);
        var children = node.Children;
        for (int i = 0; i < children.Count && node.IsRunning; i++)
            if (children[i].ActiveSelf) ActivateTree(children[i]);
    }

    private void DeactivateTree(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.StopAllRoutines();
            if (c.enabledDelivered) DeliverDisable(c);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i]);
    }

    private void RetireTree(Node node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) RetireTree(children[i]);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++) Retire(components[i]);
    }

    private void Retire(Component c)
    {
        if (c.enabledDelivered) DeliverDisable(c);
        if (c.awoken && !c.destroyDelivered)
        {
            c.destroyDelivered = true;
            Call(c, static x => x.OnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
    }

    private void DeliverEnable(Component c)
    {
        c.enabledDelivered = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
        if (!c.started && !c.startQueued && c.IsActiveAndEnabled)
        {
            c.startQueued = true;
            startQueue.Add(c);
        }
    }

    private void DeliverDisable(Component c)
    {
        c.enabledDelivered = false;
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    private static void StopRoutinesBelow(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++) components[i].StopAllRoutines();
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) StopRoutinesBelow(children[i]);
    }

    private void Call(Component c, Action<Component> callback, string what)
    {
        try
        {
            callback(c);
        }
        catch (Exception e) when (!host.RethrowErrors)
        {
            host.ReportError(e, $"{c.GetType().Name}.{what} on '{c.Node.Name}'");
        }
    }
}
