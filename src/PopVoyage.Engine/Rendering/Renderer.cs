using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Base of everything that draws. While it runs (enabled, on a running node) the host
/// collects it once per frame, at the end of the step: renderers are ordered by sorting
/// layer, then <see cref="SortingOrder"/>, then the order in which they first ran, and each
/// appends its commands to the frame's <see cref="DrawList"/> in <see cref="Collect"/>.
/// A subclass only implements Collect (and, for world drawing, uses
/// <c>Node.WorldMatrix * list.WorldToScreen</c> as its matrix). OnEnable and OnDisable are
/// taken by the registration.
/// </summary>
public abstract class Renderer : Component
{
    private int sortingLayer, sortingOrder;

    protected Renderer(int sortingLayer = SortingLayers.Default) => this.sortingLayer = sortingLayer;

    /// <summary>Index into <see cref="SortingLayers"/>; later layers draw on top.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set => SetLayer(Math.Clamp(value, 0, SortingLayers.Count - 1));
    }

    /// <summary>The sorting layer by name; an unknown name logs a line and falls back to "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set
        {
            if (SortingLayers.TryGetIndex(value, out int index))
            {
                SetLayer(index);
                return;
            }
            Node?.Scene?.Host.Log.Write($"Unknown sorting layer: {value}");
            SetLayer(SortingLayers.Default);
        }
    }

    /// <summary>
    /// Scenery behind the play that moves slowly if at all (a level's sky, its turning rays and
    /// drifting cloud, the field's frame): a backend may show the leading run of such commands
    /// from a picture it makes again only a few times a second.
    /// </summary>
    public bool Backdrop { get; set; }

    /// <summary>Order within the layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (value == sortingOrder) return;
            sortingOrder = value;
            Node?.Scene?.Host?.Rendering.OrderChanged(this);
        }
    }

    private void SetLayer(int layer)
    {
        if (layer == sortingLayer) return;
        sortingLayer = layer;
        Node?.Scene?.Host?.Rendering.OrderChanged(this);
    }

    /// <summary>Set when the renderer first runs; breaks ties so equal renderers keep their order.</summary>
    internal long Sequence { get; set; }

    /// <summary>
    /// Appends this frame's commands. Called once per frame while running, in draw order,
    /// after every LateUpdate. World renderers are collected only when a camera runs.
    /// </summary>
    protected internal abstract void Collect(DrawList list);

    /// <summary>Runs for every renderer before any is collected (UI layout).</summary>
    internal virtual void PrepareFrame() { }

    /// <summary>True for renderers that draw in screen space and need no camera.</summary>
    internal virtual bool IsScreenSpace => false;

    protected internal sealed override void OnEnable() => Host.Rendering.Register(this);

    protected internal sealed override void OnDisable() => Host.Rendering.Unregister(this);
}
