using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>The canvas's two walks per frame: layout (before any renderer draws), then drawing.</summary>
public sealed partial class Canvas
{
    // World positions closer than this to their target are left alone, so a still UI dirties no transforms.
    private const float WorldSyncSlack = 1e-5f;

    private Matrix3x2 canvasToScreen;
    private Rect canvasRect;
    private bool focusDrawn;
    private Matrix3x2 focusToScreen;
    private Rect focusRect;

    /// <summary>Lays out every UI node below, top-down, and moves their nodes to the world under their pivots.</summary>
    /// <remarks>
    /// A frame nobody watches draws nothing, so the same walk notes the pointer targets
    /// (in the order the draw walk would), and the draw walk is left out.
    /// </remarks>
    internal override void PrepareFrame()
    {
        GetLayout(out canvasToScreen, out canvasRect);
        var camera = Host.Rendering.MainCamera;
        SyncWorld(Node, canvasToScreen.Translation, camera);
        bool noteTargets = !Host.Rendering.Watched && IsActiveAndEnabled;
        bool blocksRaycasts = true;
        if (noteTargets)
        {
            Host.UI.BeginTargets(Host.Rendering.DrawList.BuildNumber);
            blocksRaycasts = NoteTargets(Node, canvasToScreen, canvasRect, blocksRaycasts);
        }
        LayOutChildren(Node, canvasToScreen, canvasRect, camera, Host.Time.FrameCount, noteTargets, blocksRaycasts);
    }

    protected internal override void Collect(DrawList list)
    {
        if (!Host.Rendering.Watched) return;
        Host.UI.BeginTargets(list.BuildNumber);
        focusDrawn = false;
        DrawNode(list, Node, canvasToScreen, canvasRect, 1f, true);
        if (focusDrawn) DrawFocusRing(list);
    }

    // four lines just outside the focused button, over everything this canvas drew
    private void DrawFocusRing(DrawList list)
    {
        var bounds = focusRect.TransformBounds(focusToScreen);
        float gap = UIFocus.RingGap;
        var min = bounds.Min - new Vector2(gap);
        var max = bounds.Max + new Vector2(gap);
        list.SetEmitter(this, DrawSpace.Screen);
        var corners = (a: min, b: new Vector2(max.X, min.Y), c: max, d: new Vector2(min.X, max.Y));
        list.AddLine(Matrix3x2.Identity, corners.a, corners.b, UIFocus.RingThickness, UIFocus.RingColor);
        list.AddLine(Matrix3x2.Identity, corners.b, corners.c, UIFocus.RingThickness, UIFocus.RingColor);
        list.AddLine(Matrix3x2.Identity, corners.c, corners.d, UIFocus.RingThickness, UIFocus.RingColor);
        list.AddLine(Matrix3x2.Identity, corners.d, corners.a, UIFocus.RingThickness, UIFocus.RingColor);
    }

    private void LayOutChildren(Node node, in Matrix3x2 toScreen, Rect rect, Camera? camera, int frame, bool noteTargets, bool blocksRaycasts)
    {
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (RectToWalk(child) is not { } rt) continue;

            rt.Place(rect, out var pivotPosition, out var childRect);
            var childToScreen = rt.LocalMatrix(pivotPosition) * toScreen;
            rt.LaidOutToScreen = childToScreen;
            rt.LaidOutRect = childRect;
            rt.LaidOutFrame = frame;
            SyncWorld(child, childToScreen.Translation, camera);
            bool childBlocks = noteTargets && NoteTargets(child, childToScreen, childRect, blocksRaycasts);
            LayOutChildren(child, childToScreen, childRect, camera, frame, noteTargets, childBlocks);
        }
    }

    /// <summary>
    /// The rect of a child this canvas walks; null for a hidden child, a nested canvas (it
    /// walks itself) or a world object hung under the UI (it draws itself).
    /// </summary>
    private static RectTransform? RectToWalk(Node child)
    {
        if (!child.ActiveSelf || child.IsDestroyed) return null;
        // one pass for both finds: this runs for every UI node twice a frame
        RectTransform? rect = null;
        var components = child.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (component is Canvas) return null;
            if (rect == null && component is RectTransform found) rect = found;
        }
        return rect;
    }

    private static void SyncWorld(Node node, Vector2 screenPoint, Camera? camera)
    {
        if (camera == null) return;
        var world = camera.ScreenToWorld(screenPoint);
        if (Vector2.DistanceSquared(node.Position, world) > WorldSyncSlack * WorldSyncSlack) node.Position = world;
    }

    private void DrawNode(DrawList list, Node node, in Matrix3x2 toScreen, Rect rect, float alpha, bool blocksRaycasts)
    {
        ApplyGroups(node, ref alpha, ref blocksRaycasts);
        var context = new UIDrawContext(toScreen, rect, alpha);
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            list.SetEmitter(graphic, DrawSpace.Screen);
            graphic.Collect(list, context);
            NoteTarget(graphic, toScreen, rect, blocksRaycasts);
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (RectToWalk(child) is not { } rt || rt.LaidOutFrame != Host.Time.FrameCount) continue;
            DrawNode(list, child, rt.LaidOutToScreen, rt.LaidOutRect, alpha, blocksRaycasts);
        }
    }

    // The pointer targets of a node in a frame that draws nothing; what its groups leave of the blocking goes on below.
    private bool NoteTargets(Node node, in Matrix3x2 toScreen, Rect rect, bool blocksRaycasts)
    {
        float alpha = 1f;
        ApplyGroups(node, ref alpha, ref blocksRaycasts);
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) NoteTarget(graphic, toScreen, rect, blocksRaycasts);
        return blocksRaycasts;
    }

    private void NoteTarget(Graphic graphic, in Matrix3x2 toScreen, Rect rect, bool blocksRaycasts)
    {
        if (blocksRaycasts && graphic.RaycastTarget) Host.UI.AddTarget(graphic, toScreen, rect);
        if (graphic == Host.UI.Focus.Target) (focusDrawn, focusToScreen, focusRect) = (true, toScreen, rect);
    }

    // the node's running canvas groups fade it and may let presses through, for it and everything below
    private static void ApplyGroups(Node node, ref float alpha, ref bool blocksRaycasts)
    {
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                blocksRaycasts &= group.BlocksRaycasts;
            }
        }
    }
}
