/*
 * Turns a tween's progress in time into its eased value. Evaluate clamps the progress, then picks
 * one formula by ease; the power, Back and Bounce cases lean on small private helpers. Nothing is
 * stored between calls, so the result depends only on the two arguments.
 */
namespace PopVoyage.Engine.Tweening;

/// <summary>The standard formulas behind <see cref="Ease"/>.</summary>
public static class EaseCurves
{
    /// <summary>How far the Back curves swing past their ends.</summary>
    public const float BackOvershoot = 1.70158f;

    // the in-out Back curve swings by the same share on each half
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// The scale is the span squared (2.75 * 2.75), which makes the bounce arcs peak at exactly 1.
    /// </summary>
    private const float BounceScale = 7.5625f, BounceSpan = 2.75f;

    /// <summary>The eased value at progress <paramref name="t"/>, which is clamped to 0..1; 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // The second half mirrors the first: t = 0.75 gives 1 - 0.5 * 0.5 / 2 = 0.875, and
            // both halves meet at 0.5.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Half(-2f * t + 2f, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Half(-2f * t + 2f, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - MathF.Pow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - Half(-2f * t + 2f, 4);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // The power alone would give 2^-10, about 0.001, at 0, so that end is returned
            // exactly; OutExpo does the same at 1.
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InBack: return InBack(t, BackOvershoot);
            case Ease.OutBack: return 1f - InBack(1f - t, BackOvershoot);
            case Ease.InOutBack:
                return t < 0.5f
                    ? InBack(2f * t, InOutBackOvershoot) / 2f
                    : 1f - InBack(2f - 2f * t, InOutBackOvershoot) / 2f;
            case Ease.OutElastic:
                return t == 0f || t == 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f;
            case Ease.OutBounce: return OutBounce(t);
            // Linear and undefined enum values land here.
            default: return t;
        }
    }

    private static float Half(float x, int power) => MathF.Pow(x, power) / 2f;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for BackOvershoot, and exactly 1 at t = 1.
    /// </summary>
    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float OutBounce(float t)
    {
        // Each later arc shifts t to its own lowest point, so its added constant is that low:
        // 0.75, 0.9375, then 0.984375.
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan) { t -= 1.5f / BounceSpan; return BounceScale * t * t + 0.75f; }
        if (t < 2.5f / BounceSpan) { t -= 2.25f / BounceSpan; return BounceScale * t * t + 0.9375f; }
        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
