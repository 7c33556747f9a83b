using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// Moves a node's world position along a path that starts where the node is when the
/// tween starts and runs through the given points (relative: points offset by that start).
/// The eased progress is a share of the path's length.
/// </summary>
internal sealed class PathTween : TweenCore
{
    private readonly PathCurve curve = new();
    private Node node = null!;
    private PathType type;
    private int samplesPerSegment;
    private Vector2[] points = Array.Empty<Vector2>();
    private int pointCount;

    /// <summary>Copies the points and sizes the buffers, so starting allocates nothing.</summary>
    internal void Setup(Node target, ReadOnlySpan<Vector2> source, PathType pathType, int samples)
    {
        node = target;
        type = pathType;
        samplesPerSegment = Math.Max(1, samples);
        if (points.Length < source.Length) points = new Vector2[source.Length];
        source.CopyTo(points);
        pointCount = source.Length;
        curve.Reserve(pointCount, samplesPerSegment);
    }

    protected override void Begin()
    {
        var start = node.Position;
        if (Relative)
            for (int i = 0; i < pointCount; i++) points[i] += start;
        curve.Build(start, points.AsSpan(0, pointCount), type, samplesPerSegment);
    }

    protected override void Apply(float eased) => node.Position = curve.At(eased);

    internal override void Reset()
    {
        base.Reset();
        node = null!;
        pointCount = 0;
    }
}
