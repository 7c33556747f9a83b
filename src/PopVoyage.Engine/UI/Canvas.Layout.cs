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
    internal override void PrepareFrame()
    {
        GetLayout(out canvasToScreen, out canvasRect);
        var camera = Host.Rendering.MainCamera;
        SyncWorld(Node, canvasToScreen.Translation, camera);
        LayOutChildren(Node, canvasToScreen, canvasRect, camera, Host.Time.FrameCount);
    }

    protected internal override void Collect(DrawList list)
    {
        Host.UI.BeginTargets(list.BuildNumber);
        focusDrawn = false;
        DrawNode(list, Node, canvasToScreen, canvasRect, 1f, true);
        if (focusDrawn && Host.Rendering.Watched) DrawFocusRing(list);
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

    private static void LayOutChildren(Node node, in Matrix3x2 toScreen, Rect rect, Camera? camera, int frame)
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
            LayOutChildren(child, childToScreen, childRect, camera, frame);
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
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                blocksRaycasts &= group.BlocksRaycasts;
            }
        }
        var context = new UIDrawContext(toScreen, rect, alpha);
        bool watched = Host.Rendering.Watched;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (watched)
            {
                list.SetEmitter(graphic, DrawSpace.Screen);
                graphic.Collect(list, context);
            }
            if (blocksRaycasts && graphic.RaycastTarget) Host.UI.AddTarget(graphic, toScreen, rect);
            if (graphic == Host.UI.Focus.Target) (focusDrawn, focusToScreen, focusRect) = (true, toScreen, rect);
        }

        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (RectToWalk(child) is not { } rt || rt.LaidOutFrame != Host.Time.FrameCount) continue;
            DrawNode(list, child, rt.LaidOutToScreen, rt.LaidOutRect, alpha, blocksRaycasts);
        }
    }
}
