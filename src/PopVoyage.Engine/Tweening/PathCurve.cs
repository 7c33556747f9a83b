using System.Numerics;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A path through knots, straight or Catmull-Rom, walked by share of its length. The curve
/// is sampled a fixed number of times per segment and walked along the line through the
/// samples, so the speed is even and every knot (a sample) is passed exactly. Buffers are
/// sized by <see cref="Reserve"/> and reused.
/// </summary>
internal sealed class PathCurve
{
    private Vector2[] knots = Array.Empty<Vector2>();
    private Vector2[] samples = Array.Empty<Vector2>();
    private float[] lengths = Array.Empty<float>();
    private int knotCount, samplesPerSegment = 1;
    private PathType type;

    /// <summary>Makes room for a start point plus <paramref name="points"/> knots.</summary>
    internal void Reserve(int points, int perSegment)
    {
        if (knots.Length < points + 1) knots = new Vector2[points + 1];
        int sampleCount = points * Math.Max(1, perSegment) + 1;
        if (lengths.Length < sampleCount)
        {
            lengths = new float[sampleCount];
            samples = new Vector2[sampleCount];
        }
    }

    /// <summary>Lays the path from <paramref name="start"/> through <paramref name="points"/>; a first point on the start is dropped.</summary>
    internal void Build(Vector2 start, ReadOnlySpan<Vector2> points, PathType pathType, int perSegment)
    {
        type = pathType;
        samplesPerSegment = Math.Max(1, perSegment);
        knots[0] = start;
        knotCount = 1;
        foreach (var point in points)
            if (knotCount > 1 || Vector2.DistanceSquared(point, start) > 1e-10f) knots[knotCount++] = point;

        lengths[0] = 0;
        samples[0] = start;
        for (int i = 1, segments = knotCount - 1; i <= segments * samplesPerSegment; i++)
        {
            samples[i] = Evaluate((i - 1) / samplesPerSegment, (float)((i - 1) % samplesPerSegment + 1) / samplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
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
        return Vector2.Lerp(samples[low], samples[high], span > 0 ? (distance - lengths[low]) / span : 0f);
    }

    /// <summary>The curve's point at parameter <paramref name="u"/> (0..1) of segment <paramref name="i"/>.</summary>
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
