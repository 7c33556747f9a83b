using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Skeletons;

/// <summary>
/// The launcher cast: the thrower, the box of queued bubbles and the booster helper, drawn
/// with the "char_*" parts. Units are world units (a bubble is 1); each skeleton's origin is
/// on the ground under its middle, y up. Clips key offsets from the rest pose.
/// </summary>
public static partial class CharacterSkeletons
{
    /// <summary>Seconds every new clip blends over the one it replaces.</summary>
    private const float Mix = 0.15f;

    /// <summary>Blinks both eye bones at each time in <paramref name="at"/> (seconds, ascending), inside a clip of <paramref name="length"/>.</summary>
    private static ClipBuilder Blink(this ClipBuilder clip, float length, params float[] at)
    {
        const float close = 0.06f, open = 0.14f;
        var keys = new List<(float, float, float)> { (0f, 1f, 1f) };
        foreach (float t in at) keys.AddRange([(t, 1f, 1f), (t + close, 1.05f, 0.1f), (t + open, 1f, 1f)]);
        keys.Add((length, 1f, 1f));
        var table = keys.ToArray();
        return clip.Scale("eye_l", Curve.Linear, table).Scale("eye_r", Curve.Linear, table);
    }

    /// <summary>Switches both eyes to the same attachment at each key.</summary>
    private static ClipBuilder Eyes(this ClipBuilder clip, params (float Time, string? Name)[] keys) =>
        clip.Attachment("eye_l", keys).Attachment("eye_r", keys);

    /// <summary>
    /// One full turn about the vertical axis from <paramref name="start"/> to <paramref name="end"/>
    /// seconds, faked by flipping the bone's x scale; it passes edge-on in a blink, so the
    /// figure never vanishes for a whole frame.
    /// </summary>
    private static ClipBuilder Spin(this ClipBuilder clip, string bone, float start, float end)
    {
        const float edge = 0.15f, flip = 0.012f;
        float quarter = (end - start) / 4f;
        return clip.Scale(bone, Curve.Linear,
            (0f, 1f, 1f), (start, 1f, 1f),
            (start + quarter - flip, edge, 1f), (start + quarter + flip, -edge, 1f),
            (start + 2f * quarter, -1f, 1f),
            (start + 3f * quarter - flip, -edge, 1f), (start + 3f * quarter + flip, edge, 1f),
            (end, 1f, 1f));
    }
}
