namespace PopVoyage.Engine.Scene;

/// <summary>
/// An object in a scene: a name, a tag, a layer, a place in a hierarchy, an active flag,
/// a transform (Node.Transform.cs) and components (Node.Components.cs).
/// A node made with <c>new Node(...)</c> and no parent is detached: its components get no
/// lifecycle calls until it joins a live scene (<see cref="Scene.Add"/> or
/// <see cref="SetParent"/> under a live node).
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = new();
    private bool activeSelf = true;
    // activeSelf here and on every ancestor, kept up to date on each change of either
    private bool activeInHierarchy = true;

    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31; physics and ray casts filter by it.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    // the list itself, for the engine's per-frame walks (no interface calls)
    internal List<Node> ChildList => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    /// <summary>The scene this node belongs to; null while detached.</summary>
    public Scene? Scene { get; private set; }

    public Node Root => Parent == null ? this : Parent.Root;

    /// <summary>Set by <see cref="Destroy"/>; the node is gone for finds and updates at once.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True when its components receive lifecycle calls: in a live scene and active.</summary>
    internal bool IsRunning => !IsDestroyed && Scene is { IsLive: true } && ActiveInHierarchy;

    /// <summary>
    /// Switches the node on or off. OnEnable / OnDisable of the components below run at
    /// once, in the middle of the frame if need be.
    /// </summary>
    public void SetActive(bool value)
    {
        if (value == activeSelf) return;
        bool wasRunning = IsRunning;
        activeSelf = value;
        RefreshActiveInHierarchy();
        Scene?.Host?.Lifecycle.OnRunningChanged(this, wasRunning);
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> (null: a root of its scene). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be its own ancestor");

        var worldPosition = Position;
        float worldRotation = Rotation;
        var worldScale = LossyScale;
        bool wasRunning = IsRunning;
        var oldHost = Scene?.Host;

        DetachFromParent();
        Parent = parent;
        RefreshActiveInHierarchy();
        if (parent != null)
        {
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else Scene?.AddRoot(this);
        MarkTransformDirty();

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            LossyScale = worldScale;
        }
        (Scene?.Host ?? oldHost)?.Lifecycle.OnRunningChanged(this, wasRunning);
    }

    /// <summary>
    /// Destroys the node and everything below it. It is gone for updates and finds at
    /// once; OnDisable and OnDestroy run when the frame's removals are applied.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var host = Scene?.Host;
        if (host == null)
        {
            MarkDestroyed();
            DetachFromParent();
            return;
        }
        host.Lifecycle.QueueDestroy(this);
        MarkDestroyed();
    }

    /// <summary>Depth-first search of this node and its descendants by name.</summary>
    public Node? Find(string name)
    {
        if (IsDestroyed) return null;
        if (Name == name) return this;
        foreach (var child in children)
        {
            var found = child.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void AttachToScene(Scene scene)
    {
        DetachFromParent();
        Parent = null;
        RefreshActiveInHierarchy();
        SetSceneRecursive(scene);
        scene.AddRoot(this);
        MarkTransformDirty();
    }

    internal void DetachFromParent()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);
    }

    private void RefreshActiveInHierarchy()
    {
        bool active = activeSelf && (Parent == null || Parent.activeInHierarchy);
        if (active == activeInHierarchy) return;
        activeInHierarchy = active;
        foreach (var child in children) child.RefreshActiveInHierarchy();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.SetSceneRecursive(scene);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children) child.MarkDestroyed();
    }
}
