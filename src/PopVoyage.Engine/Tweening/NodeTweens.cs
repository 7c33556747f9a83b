using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// Tweens of a node's transform, run by its host's <see cref="TweenManager"/>. Each takes the
/// node as its target: it dies with the node and <see cref="DoKill"/> stops it. Positions are
/// in world units, rotations in degrees counter-clockwise, durations in seconds. Rotations
/// go the plain way from the start angle to the end angle (0 to 360 is a full turn).
/// The node must be in a scene.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween DoMove(this Node node, Vector2 end, float duration) =>
        Tweens(node).To(node, static n => n.Position, static (n, p) => n.Position = p, end, duration);

    /// <summary>Moves the world x only, so a y tween can run beside it.</summary>
    public static Tween DoMoveX(this Node node, float endX, float duration) =>
        Tweens(node).To(node, static n => n.Position.X, static (n, x) => n.Position = n.Position with { X = x }, endX, duration);

    /// <summary>Moves the world y only, so an x tween can run beside it.</summary>
    public static Tween DoMoveY(this Node node, float endY, float duration) =>
        Tweens(node).To(node, static n => n.Position.Y, static (n, y) => n.Position = n.Position with { Y = y }, endY, duration);

    /// <summary>Moves the position relative to the parent.</summary>
    public static Tween DoLocalMove(this Node node, Vector2 end, float duration) =>
        Tweens(node).To(node, static n => n.LocalPosition, static (n, p) => n.LocalPosition = p, end, duration);

    /// <summary>Scales (local scale) to <paramref name="end"/>.</summary>
    public static Tween DoScale(this Node node, Vector2 end, float duration) =>
        Tweens(node).To(node, static n => n.LocalScale, static (n, s) => n.LocalScale = s, end, duration);

    /// <summary>Scales (local scale) to <paramref name="end"/> on both axes.</summary>
    public static Tween DoScale(this Node node, float end, float duration) => node.DoScale(new Vector2(end, end), duration);

    /// <summary>Turns the world rotation to <paramref name="endDegrees"/>.</summary>
    public static Tween DoRotate(this Node node, float endDegrees, float duration) =>
        Tweens(node).To(node, static n => n.Rotation, static (n, r) => n.Rotation = r, endDegrees, duration);

    /// <summary>Turns the rotation relative to the parent to <paramref name="endDegrees"/>.</summary>
    public static Tween DoLocalRotate(this Node node, float endDegrees, float duration) =>
        Tweens(node).To(node, static n => n.LocalRotation, static (n, r) => n.LocalRotation = r, endDegrees, duration);

    /// <summary>
    /// Moves the world position to <paramref name="end"/> in <paramref name="jumps"/> hops,
    /// each rising <paramref name="height"/> above the straight line halfway through it.
    /// The ease applies to the whole move.
    /// </summary>
    public static Tween DoJump(this Node node, Vector2 end, float height, int jumps, float duration)
    {
        var manager = Tweens(node);
        var jump = manager.Rent<JumpTween>(duration, manager.DefaultEase);
        jump.Node = node;
        jump.Target = node;
        jump.End = end;
        jump.Height = height;
        jump.Jumps = Math.Max(1, jumps);
        return manager.Schedule(jump);
    }

    /// <summary>
    /// Moves the world position along a path from where the node is when the tween starts
    /// through <paramref name="points"/> (a first point on that start is not doubled), at a
    /// nearly constant speed measured over <paramref name="samplesPerSegment"/> samples
    /// between two points. The points are copied.
    /// </summary>
    public static Tween DoPath(this Node node, ReadOnlySpan<Vector2> points, float duration,
        PathType pathType = PathType.CatmullRom, int samplesPerSegment = 10)
    {
        var manager = Tweens(node);
        var path = manager.Rent<PathTween>(duration, manager.DefaultEase);
        path.Setup(node, points, pathType, samplesPerSegment);
        path.Target = node;
        return manager.Schedule(path);
    }

    /// <summary>Kills the node's tweens (see <see cref="TweenManager.Kill"/>); returns how many.</summary>
    public static int DoKill(this Node node, bool complete = false) =>
        node.Scene?.Host.Tweens.Kill(node, complete) ?? 0;

    private static TweenManager Tweens(Node node) =>
        node.Scene?.Host.Tweens ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene, so it has no tweens");
}
