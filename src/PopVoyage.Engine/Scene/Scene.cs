namespace PopVoyage.Engine.Scene;

/// <summary>
/// A named set of root nodes. While a scene is being built it is not live: its components
/// wait, and all of them wake when the scene is activated.
/// </summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();

    internal Scene(string name, Host host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public Host Host { get; }

    public bool IsLive { get; internal set; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Adds <paramref name="node"/> (with its subtree) as a root of this scene.</summary>
    public Node Add(Node node)
    {
        bool wasRunning = node.IsRunning;
        node.AttachToScene(this);
        Host.Lifecycle.OnRunningChanged(node, wasRunning);
        return node;
    }

    /// <summary>Makes a new empty root node.</summary>
    public Node CreateNode(string name) => Add(new Node(name));

    public Node? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = root.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    internal void AddRoot(Node node)
    {
        if (!roots.Contains(node)) roots.Add(node);
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal void Activate()
    {
        IsLive = true;
        // Awake may move a root to the kept scene, so walk a copy
        foreach (var root in roots.ToArray())
            if (root.ActiveSelf && root.Scene == this) Host.Lifecycle.OnRunningChanged(root, wasRunning: false);
    }

    internal void DestroyAll()
    {
        // OnDestroy handlers may add or remove roots, so walk a copy
        foreach (var root in roots.ToArray()) Host.Lifecycle.DestroyNow(root);
        roots.Clear();
        IsLive = false;
    }
}
