namespace PopVoyage.Engine.Animation;

/// <summary>
/// Keyed values of one property over a clip's time. Key times are seconds from the clip's
/// start, in ascending order; before the first key its value holds, after the last key the
/// last value holds.
/// </summary>
public abstract class Timeline
{
    private readonly float[] times;

    private protected Timeline(float[] times, Curve curve)
    {
        if (times.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(times));
        this.times = times;
        Curve = curve;
    }

    public Curve Curve { get; }

    public int KeyCount => times.Length;

    /// <summary>Time of the last key, in seconds.</summary>
    public float LastKeyTime => times[^1];

    /// <summary>Sets the property on <paramref name="skeleton"/> to its value at <paramref name="time"/>.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>
    /// The key at or before <paramref name="time"/>, and in <paramref name="t"/> how far
    /// toward the next key the time lies, already shaped by the curve (0 past the last key).
    /// </summary>
    private protected int Locate(float time, out float t)
    {
        t = 0f;
        int last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;

        int lo = 0, hi = last; // times[lo] <= time < times[hi]
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        t = Curve.Shape((time - times[lo]) / (times[lo + 1] - times[lo]));
        return lo;
    }

    /// <summary>Channel <paramref name="channel"/> of a key's values, <paramref name="t"/> of the way to the next key.</summary>
    private protected static float Interpolate(float[] values, int stride, int key, int channel, float t)
    {
        float from = values[key * stride + channel];
        return t == 0f ? from : from + (values[(key + 1) * stride + channel] - from) * t;
    }
}
