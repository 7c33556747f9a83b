using System.Numerics;
using PopVoyage.Engine.Timing;

namespace PopVoyage.Engine.Rendering;

/// <summary>Camera shake: a jitter of <see cref="ShakeOffset"/> that dies out.</summary>
public sealed partial class Camera
{
    private Routine? shake;

    /// <summary>True while a <see cref="Shake"/> runs.</summary>
    public bool IsShaking => shake is { IsRunning: true };

    /// <summary>
    /// Jolts the view for <paramref name="duration"/> scaled seconds: the offset moves in
    /// straight legs between random points up to <paramref name="strength"/> world units
    /// away, <paramref name="vibrato"/> legs per second (at least two), each turning back
    /// from the last by 180 degrees give or take <paramref name="randomness"/>; with
    /// <paramref name="fadeOut"/> the reach shrinks towards the end, and the last leg
    /// returns to zero. A new shake replaces a running one. Draws from the host's random.
    /// </summary>
    public Routine Shake(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        StopShake();
        shake = StartRoutine(ShakeLegs(duration, strength, vibrato, randomness, fadeOut));
        return shake;
    }

    private void StopShake()
    {
        shake?.Stop();
        shake = null;
        ShakeOffset = Vector2.Zero;
    }

    private IEnumerator<Wait> ShakeLegs(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        int legs = Math.Max(2, (int)(vibrato * duration));
        float legTime = duration / legs;
        float angle = Host.Random.Range(0f, 360f);
        var from = Vector2.Zero;
        for (int leg = 0; leg < legs; leg++)
        {
            var to = Vector2.Zero;
            if (leg < legs - 1)
            {
                angle += 180f + Host.Random.Range(-randomness, randomness);
                float reach = fadeOut ? strength * (legs - leg) / legs : strength;
                float radians = angle * (MathF.PI / 180f);
                to = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach;
            }
            for (float t = 0; t < legTime;)
            {
                yield return Wait.Frame;
                t += Time.DeltaTime;
                ShakeOffset = Vector2.Lerp(from, to, Math.Min(1f, t / legTime));
            }
            from = to;
        }
        ShakeOffset = Vector2.Zero;
    }
}
