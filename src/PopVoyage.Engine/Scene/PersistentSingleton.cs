namespace PopVoyage.Engine.Scene;

/// <summary>
/// An object that lives for the whole run of its host and survives scene changes. The first
/// one to wake registers itself in <see cref="Host.Services"/> and moves its root into the
/// kept scene; a later duplicate (made when a scene is loaded again) destroys its own node.
/// Each host has its own, so hosts side by side never share one.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>
{
    /// <summary>True on the duplicate that is removing itself.</summary>
    protected bool IsDuplicate { get; private set; }

    private Host? registeredOn;

    protected internal sealed override void Awake()
    {
        if (Host.Services.Find<T>() is { IsDestroyed: false } live && live != this)
        {
            IsDuplicate = true;
            Node.Destroy();
            return;
        }
        var stale = Host.Services.Find<T>();
        if (stale != null) Host.Services.Remove(stale);
        registeredOn = Host.Services.Add((T)this).Host;
        Host.Scenes.Keep(Node);
        OnFirstAwake();
    }

    /// <summary>Awake of the one instance that stays.</summary>
    protected virtual void OnFirstAwake() { }

    protected internal override void OnDestroy()
    {
        registeredOn?.Services.Remove((T)this);
    }
}
