using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// The running renderers and cameras of a host, and the frame's <see cref="DrawList"/>,
/// rebuilt by <see cref="BuildDrawList"/> at the end of every step.
/// </summary>
public sealed class RenderSystem
{
    private readonly Host host;
    private readonly RenderOrder renderers = new();
    // the canvases among them: all that an unwatched frame walks
    private readonly RenderOrder screenRenderers = new();
    private readonly List<Camera> cameras = new();
    private long nextSequence;

    internal RenderSystem(Host host) => this.host = host;

    /// <summary>The list built at the end of the last step.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>
    /// False for a run nobody looks at (a bot's): canvases still walk their UI, which notes
    /// where the pointer can hit it, but world renderers add nothing to the draw list.
    /// </summary>
    public bool Watched { get; set; } = true;

    /// <summary>The first running camera (in the order they started running); null when none runs.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    /// <summary>Renderers running now.</summary>
    public int RendererCount => renderers.Count;

    internal void Register(Renderer renderer)
    {
        if (renderer.Sequence == 0) renderer.Sequence = ++nextSequence;
        renderers.Add(renderer);
        if (renderer.IsScreenSpace) screenRenderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        renderers.Remove(renderer);
        if (renderer.IsScreenSpace) screenRenderers.Remove(renderer);
    }

    /// <summary>A running renderer's sorting layer or order changed.</summary>
    internal void OrderChanged(Renderer renderer)
    {
        renderers.Changed();
        if (renderer.IsScreenSpace) screenRenderers.Changed();
    }

    internal void AddCamera(Camera camera) => cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Rebuilds the draw list: every running renderer in draw order. Called by the host after LateUpdate.</summary>
    internal void BuildDrawList()
    {
        var camera = MainCamera;
        DrawList.Begin(host.Time.FrameCount, host.Screen.Size, camera?.BackgroundColor ?? Color.Black,
            camera?.WorldToScreenMatrix ?? Matrix3x2.Identity);

        // world renderers only draw, so a frame nobody watches walks the canvases alone
        var order = Watched ? renderers.Sorted() : screenRenderers.Sorted();

        // layout first: world objects hung under UI nodes follow them in the same frame
        foreach (var renderer in order) Run(renderer, prepare: true);
        foreach (var renderer in order)
        {
            if (!renderer.IsActiveAndEnabled || (!renderer.IsScreenSpace && (camera == null || !Watched))) continue;
            DrawList.SetEmitter(renderer, renderer.IsScreenSpace ? DrawSpace.Screen : DrawSpace.World);
            Run(renderer, prepare: false);
        }
        DrawList.SetEmitter(null, DrawSpace.World);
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
