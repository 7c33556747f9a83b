using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Places a UI node inside its parent's rectangle, in canvas units with y up. The anchors
/// (0..1 of the parent) mark a reference box; the rectangle's size is that box plus
/// <see cref="SizeDelta"/>, and its <see cref="Pivot"/> (0..1 of itself) sits at the same
/// fraction of the box, moved by <see cref="AnchoredPosition"/>. Equal anchors give a
/// fixed-size rectangle pinned to one point of the parent; spread anchors stretch it.
/// The node's LocalScale and LocalRotation turn and scale the rectangle about its pivot.
/// Its LocalPosition belongs to the UI: every frame the canvas sets the node's world
/// position to the world point under its pivot (as the main camera sees it), so world
/// objects hung under UI nodes follow them. Move UI with <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from its anchor point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchor box, in canvas units (the plain size when the anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rectangle around the pivot, in this node's canvas units; empty outside a canvas.</summary>
    public Rect Rect => TryLayout(out _, out var rect) ? rect : default;

    /// <summary>The pivot in screen pixels; zero outside a canvas.</summary>
    public Vector2 ScreenPivot => TryLayout(out var toScreen, out _) ? toScreen.Translation : default;

    // Scale while a button is held, on top of the node's own.
    internal float PressScale = 1f;

    // What the canvas laid out at the last draw.
    internal Matrix3x2 LaidOutToScreen;
    internal Rect LaidOutRect;
    internal int LaidOutFrame = -1;

    /// <summary>Anchors the rectangle to the given fractions of the parent.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent exactly.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The axis-aligned screen rectangle (pixels, y down) around the rectangle as shown now.</summary>
    public Rect GetScreenRect() => TryLayout(out var toScreen, out var rect) ? rect.TransformBounds(toScreen) : default;

    /// <summary>True when the screen point (pixels) falls inside the rectangle, turned and scaled as shown.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryLayout(out var toScreen, out var rect) && Matrix3x2.Invert(toScreen, out var toLocal)
        && rect.Contains(Vector2.Transform(screenPoint, toLocal));

    /// <summary>Where this rectangle lies inside a parent rectangle (both in parent units around the parent's pivot).</summary>
    internal void Place(Rect parent, out Vector2 pivotPosition, out Rect rect)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var size = anchorHigh - anchorLow + SizeDelta;
        pivotPosition = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>This node's rectangle space to its parent's, for a pivot at <paramref name="pivotPosition"/>.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 pivotPosition) =>
        Matrix3x2.CreateScale(Node.LocalScale * PressScale)
        * Matrix3x2.CreateRotation(Node.LocalRotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(pivotPosition);

    /// <summary>The layout as of now, computed up the chain to the canvas; false outside a canvas.</summary>
    internal bool TryLayout(out Matrix3x2 toScreen, out Rect rect)
    {
        if (Node?.Scene == null) return Fail(out toScreen, out rect);
        var canvas = Node.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.GetLayout(out toScreen, out rect);
            return true;
        }
        var parent = Node.Parent;
        Matrix3x2 parentToScreen;
        Rect parentRect;
        var parentCanvas = parent?.GetComponent<Canvas>();
        if (parentCanvas != null) parentCanvas.GetLayout(out parentToScreen, out parentRect);
        else if (parent?.GetComponent<RectTransform>() is not { } parentRt || !parentRt.TryLayout(out parentToScreen, out parentRect))
            return Fail(out toScreen, out rect);

        Place(parentRect, out var pivotPosition, out rect);
        toScreen = LocalMatrix(pivotPosition) * parentToScreen;
        return true;
    }

    private static bool Fail(out Matrix3x2 toScreen, out Rect rect)
    {
        toScreen = Matrix3x2.Identity;
        rect = default;
        return false;
    }
}
