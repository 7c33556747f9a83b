using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// The running renderers and cameras of a host, and the frame's <see cref="DrawList"/>,
/// rebuilt by <see cref="BuildDrawList"/> at the end of every step.
/// </summary>
public sealed class RenderSystem
{
    private static readonly Comparison<Renderer> drawOrder = static (a, b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.Sequence.CompareTo(b.Sequence);

    private readonly Host host;
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private Renderer[] sorted = new Renderer[64];
    private long nextSequence;

    internal RenderSystem(Host host) => this.host = host;

    /// <summary>The list built at the end of the last step.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The first running camera (in the order they started running); null when none runs.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    /// <summary>Renderers running now.</summary>
    public int RendererCount => renderers.Count;

    internal void Register(Renderer renderer)
    {
        if (renderer.Sequence == 0) renderer.Sequence = ++nextSequence;
        renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer) => renderers.Remove(renderer);

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Rebuilds the draw list: every running renderer in draw order. Called by the host after LateUpdate.</summary>
    internal void BuildDrawList()
    {
        var camera = MainCamera;
        DrawList.Begin(host.Time.FrameCount, host.Screen.Size, camera?.BackgroundColor ?? Color.Black,
            camera?.WorldToScreenMatrix ?? Matrix3x2.Identity);

        int count = renderers.Count;
        if (sorted.Length < count) Array.Resize(ref sorted, Math.Max(count, sorted.Length * 2));
        renderers.CopyTo(sorted);
        var order = sorted.AsSpan(0, count);
        order.Sort(drawOrder);

        // layout first: world objects hung under UI nodes follow them in the same frame
        foreach (var renderer in order) Run(renderer, prepare: true);
        foreach (var renderer in order)
        {
            if (!renderer.IsActiveAndEnabled || (camera == null && !renderer.IsScreenSpace)) continue;
            DrawList.SetEmitter(renderer, renderer.IsScreenSpace ? DrawSpace.Screen : DrawSpace.World);
            Run(renderer, prepare: false);
        }
        DrawList.SetEmitter(null, DrawSpace.World);
        Array.Clear(sorted, 0, count);
    }

    private void Run(Renderer renderer, bool prepare)
    {
        try
        {
            if (prepare) renderer.PrepareFrame();
            else renderer.Collect(DrawList);
        }
        catch (Exception e) when (!host.RethrowErrors)
        {
            host.ReportError(e, $"{renderer.GetType().Name}.{(prepare ? "PrepareFrame" : "Collect")} on '{renderer.Node.Name}'");
        }
    }
}
