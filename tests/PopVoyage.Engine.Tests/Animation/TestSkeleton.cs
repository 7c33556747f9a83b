/*
 * Builds the small arm skeleton shared by the animation tests and offers comparisons with a
 * tolerance. Tests rely on its exact lengths, key values and clip durations, so a change here
 * shifts expected numbers in many of them.
 */
using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tests.Animation;

/// <summary>
/// An arm: "shoulder" at the root's origin, "elbow" two units along it, "hand" one unit
/// further. Clip lengths and key times are binary fractions so stepped sums are exact.
/// </summary>
internal static class TestSkeleton
{
    public static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// Every call builds new data, so tests share nothing. Red has only the open glove, which
    /// leaves fist to the default skin. Wave holds a constant 10 degrees, so it is easy to tell
    /// from Swing on the same bone, and Lift lasts a second beyond its last key.
    /// </summary>
    public static SkeletonData Arm(float defaultMix = 0f) => new SkeletonBuilder("arm")
        .Bone("root")
        .Bone("shoulder", "root")
        .Bone("elbow", "shoulder", x: 2f)
        .Bone("hand", "elbow", x: 1f)
        .Slot("upper", "shoulder", "skin")
        .Slot("lower", "elbow", "skin", color: new Color(1, 1, 1, 0.5f))
        .Slot("glove", "hand", "open")
        .Attachment("upper", "skin", "white", 2f, 0.5f, x: 1f)
        .Attachment("lower", "skin", "white", 1f, 0.4f, x: 0.5f)
        .Attachment("glove", "open", "circle", 0.5f, 0.5f)
        .Attachment("glove", "fist", "circle", 0.3f, 0.3f)
        .Skin("Red", s => s.Attachment("glove", "open", "circle", 0.5f, 0.5f, color: Red))
        .Animation("Swing", c => c.Rotate("shoulder", Curve.Linear, (0f, 0f), (1f, 90f)))
        .Animation("Bend", c => c.Rotate("elbow", Curve.Linear, (0f, 0f), (0.5f, -90f)))
        .Animation("Wave", c => c.Rotate("shoulder", Curve.Linear, (0f, 10f), (0.5f, 10f)))
        .Animation("Lift", c => c.Translate("shoulder", Curve.Linear, (0f, 0f, 0f), (1f, 0f, 4f)), duration: 2f)
        .Animation("Grip", c => c
            .Attachment("glove", (0f, "open"), (0.5f, "fist"), (0.75f, null))
            .Alpha("lower", Curve.Linear, (0f, 1f), (1f, 0f)))
        .DefaultMix(defaultMix)
        .Build();

    /// <summary>
    /// A NaN fails too, since its comparison with the tolerance is false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
