namespace PopVoyage.Engine.Scene;

/// <summary>
/// A process-wide object that survives scene changes. The first one to wake becomes
/// <see cref="Instance"/> and moves its root into the kept scene; a later duplicate
/// (made when a scene is loaded again) destroys its own node.
/// </summary>
public abstract class PersistentSingleton<T> : Component where T : PersistentSingleton<T>
{
    public static T? Instance { get; private set; }

    /// <summary>True on the duplicate that is removing itself.</summary>
    protected bool IsDuplicate { get; private set; }

    protected internal sealed override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            IsDuplicate = true;
            Node.Destroy();
            return;
        }
        Instance = (T)this;
        Host.Scenes.Keep(Node);
        OnFirstAwake();
    }

    /// <summary>Awake of the one instance that stays.</summary>
    protected virtual void OnFirstAwake() { }

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
