using System.Numerics;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A path through knots, straight or Catmull-Rom, walked by share of its length. The
/// length is measured over a fixed number of samples per segment, which keeps the speed
/// nearly constant. Buffers are sized by <see cref="Reserve"/> and reused.
/// </summary>
internal sealed class PathCurve
{
    private Vector2[] knots = Array.Empty<Vector2>();
    private float[] lengths = Array.Empty<float>();
    private int knotCount, samplesPerSegment = 1;
    private PathType type;

    /// <summary>Full length of the path in world units.</summary>
    internal float Length => knotCount < 2 ? 0 : lengths[(knotCount - 1) * samplesPerSegment];

    /// <summary>Makes room for a start point plus <paramref name="points"/> knots.</summary>
    internal void Reserve(int points, int samples)
    {
        if (knots.Length < points + 1) knots = new Vector2[points + 1];
        int sampleCount = points * Math.Max(1, samples) + 1;
        if (lengths.Length < sampleCount) lengths = new float[sampleCount];
    }

    /// <summary>Lays the path from <paramref name="start"/> through <paramref name="points"/>; a first point on the start is dropped.</summary>
    internal void Build(Vector2 start, ReadOnlySpan<Vector2> points, PathType pathType, int samples)
    {
        type = pathType;
        samplesPerSegment = Math.Max(1, samples);
        knots[0] = start;
        knotCount = 1;
        foreach (var point in points)
            if (knotCount > 1 || Vector2.DistanceSquared(point, start) > 1e-10f) knots[knotCount++] = point;

        lengths[0] = 0;
        var previous = start;
        for (int i = 1, segments = knotCount - 1; i <= segments * samplesPerSegment; i++)
        {
            var point = Evaluate((i - 1) / samplesPerSegment, (float)((i - 1) % samplesPerSegment + 1) / samplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector2.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>The point at <paramref name="share"/> (clamped to 0..1) of the length.</summary>
    internal Vector2 At(float share)
    {
        if (knotCount < 2) return knots[0];
        int last = (knotCount - 1) * samplesPerSegment;
        float distance = Math.Clamp(share, 0f, 1f) * lengths[last];
        int low = 0, high = last;
        while (high - low > 1)
        {
            int mid = (low + high) / 2;
            if (lengths[mid] <= distance) low = mid;
            else high = mid;
        }
        float span = lengths[high] - lengths[low];
        float sample = low + (span > 0 ? (distance - lengths[low]) / span : 0f);
        int segment = Math.Min((int)(sample / samplesPerSegment), knotCount - 2);
        return Evaluate(segment, sample / samplesPerSegment - segment);
    }

    /// <summary>The point at parameter <paramref name="u"/> (0..1) of segment <paramref name="i"/>.</summary>
    private Vector2 Evaluate(int i, float u)
    {
        var p1 = knots[i];
        var p2 = knots[i + 1];
        if (type == PathType.Linear) return Vector2.Lerp(p1, p2, u);
        // the ends are mirrored so the curve leaves the first and reaches the last knot straight on
        var p0 = i > 0 ? knots[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 < knotCount ? knots[i + 2] : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
