using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Routes the primary pointer to the UI, once per frame before Update. Hit tests use what
/// was drawn in the last frame: the top-most raycast target under the pointer (later in the
/// draw list wins) takes the press, and its nearest <see cref="IPointerHandler"/> gets the
/// calls. The game field asks <see cref="IsPointerOverUI"/> or <see cref="PressStartedOnUI"/>
/// so that a press meant for the UI never also acts on the field.
/// </summary>
public sealed class UISystem
{
    private readonly Host host;
    private Target[] targets = new Target[64];
    private int targetCount;
    private long targetsBuild = -1;
    private IPointerHandler? pressed;

    internal UISystem(Host host)
    {
        this.host = host;
        Focus = new UIFocus(this, host);
    }

    /// <summary>The keyboard and gamepad focus over the buttons on screen.</summary>
    public UIFocus Focus { get; }

    internal int TargetCount => targetsBuild == host.Rendering.DrawList.BuildNumber ? targetCount : 0;

    internal Graphic TargetAt(int index) => targets[index].Graphic;

    /// <summary>Where a raycast target was last drawn, screen pixels; empty when it was not.</summary>
    internal Rect ScreenRectOf(Graphic graphic)
    {
        for (int i = 0; i < TargetCount; i++)
            if (targets[i].Graphic == graphic) return targets[i].Rect.TransformBounds(targets[i].ToScreen);
        return default;
    }

    /// <summary>True this frame when the pointer is down over a raycast target.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True from the frame a press begins over a raycast target to the frame it ends.</summary>
    public bool PressStartedOnUI { get; private set; }

    /// <summary>The top-most raycast target under the pointer this frame; null without a pointer.</summary>
    public Graphic? PointerTarget { get; private set; }

    /// <summary>The top-most running raycast target at a screen point (pixels), as last drawn; null when none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        if (targetsBuild != host.Rendering.DrawList.BuildNumber) return null;
        for (int i = targetCount - 1; i >= 0; i--)
        {
            ref readonly var target = ref targets[i];
            if (!target.Graphic.IsActiveAndEnabled || !target.Graphic.RaycastTarget) continue;
            if (target.Rect.Contains(Vector2.Transform(screenPoint, target.ScreenToLocal))) return target.Graphic;
        }
        return null;
    }

    /// <summary>Starts the target list of a new draw; canvases call it before they add theirs.</summary>
    internal void BeginTargets(long build)
    {
        if (targetsBuild == build) return;
        Array.Clear(targets, 0, targetCount);
        targetCount = 0;
        targetsBuild = build;
    }

    /// <summary>Notes a drawn raycast target; one squashed to nothing cannot be hit and is not kept.</summary>
    internal void AddTarget(Graphic graphic, in Matrix3x2 toScreen, Rect rect)
    {
        if (!Matrix3x2.Invert(toScreen, out var toLocal)) return;
        if (targetCount == targets.Length) Array.Resize(ref targets, targets.Length * 2);
        targets[targetCount++] = new Target(graphic, toLocal, toScreen, rect);
    }

    /// <summary>Delivers this frame's pointer phase, then moves the focus; called by the host after Start, before Update.</summary>
    internal void DispatchPointer()
    {
        RoutePointer();
        Focus.Update();
    }

    private void RoutePointer()
    {
        var input = host.Input;
        if (!input.HasPointer)
        {
            IsPointerOverUI = PressStartedOnUI = false;
            PointerTarget = null;
            pressed = null;
            return;
        }

        PointerTarget = Raycast(input.PointerPosition);
        IsPointerOverUI = PointerTarget != null;
        var handler = PointerTarget == null ? null : FindHandler(PointerTarget.Node);
        if (input.Phase == TouchPhase.Began)
        {
            PressStartedOnUI = IsPointerOverUI;
            pressed = handler;
        }
        if (pressed is Component { IsActiveAndEnabled: false }) pressed = null;
        if (pressed == null) return;

        var e = new PointerEvent(input.PointerPosition, handler == pressed);
        switch (input.Phase)
        {
            case TouchPhase.Began:
                Deliver(pressed, e, PointerCall.Down);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Deliver(pressed, e, PointerCall.Drag);
                break;
            case TouchPhase.Ended:
                var released = pressed;
                pressed = null;
                Deliver(released, e, PointerCall.Up);
                if (e.IsOverTarget) Deliver(released, e, PointerCall.Click);
                break;
        }
    }

    /// <summary>The nearest running pointer handler on the node or above it, up to its canvas.</summary>
    internal static IPointerHandler? FindHandler(Node node)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler handler and Component { IsActiveAndEnabled: true }) return handler;
            if (n.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private void Deliver(IPointerHandler handler, PointerEvent e, PointerCall call)
    {
        try
        {
            switch (call)
            {
                case PointerCall.Down: handler.OnPointerDown(e); break;
                case PointerCall.Drag: handler.OnPointerDrag(e); break;
                case PointerCall.Up: handler.OnPointerUp(e); break;
                case PointerCall.Click: handler.OnPointerClick(e); break;
            }
        }
        catch (Exception ex) when (!host.RethrowErrors)
        {
            host.ReportError(ex, $"pointer {call} on '{((Component)handler).Node.Name}'");
        }
    }

    private enum PointerCall { Down, Drag, Up, Click }

    private readonly record struct Target(Graphic Graphic, Matrix3x2 ScreenToLocal, Matrix3x2 ToScreen, Rect Rect);
}
