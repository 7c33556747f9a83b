using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// Keys the timelines of one clip; handed out by <see cref="SkeletonBuilder.Animation"/>.
/// Key times are seconds from the clip's start, in ascending order. Bone values are offsets
/// from the rest pose: degrees and units added, scale factors multiplied.
/// </summary>
public sealed class ClipBuilder
{
    private readonly SkeletonBuilder skeleton;
    private readonly List<Timeline> timelines = new();

    internal ClipBuilder(SkeletonBuilder skeleton) => this.skeleton = skeleton;

    public ClipBuilder Rotate(string bone, Curve curve, params (float Time, float Degrees)[] keys) =>
        AddBone(bone, BoneProperty.Rotate, curve, TimesOf(keys, k => k.Time), Array.ConvertAll(keys, k => k.Degrees));

    public ClipBuilder Translate(string bone, Curve curve, params (float Time, float X, float Y)[] keys) =>
        AddBone(bone, BoneProperty.Translate, curve, TimesOf(keys, k => k.Time), Pairs(keys));

    public ClipBuilder Scale(string bone, Curve curve, params (float Time, float X, float Y)[] keys) =>
        AddBone(bone, BoneProperty.Scale, curve, TimesOf(keys, k => k.Time), Pairs(keys));

    public ClipBuilder Color(string slot, Curve curve, params (float Time, Color Color)[] keys)
    {
        var values = new float[keys.Length * 4];
        for (int i = 0; i < keys.Length; i++)
        {
            var c = keys[i].Color;
            (values[i * 4], values[i * 4 + 1], values[i * 4 + 2], values[i * 4 + 3]) = (c.R, c.G, c.B, c.A);
        }
        timelines.Add(new SlotColorTimeline(skeleton.FindSlot(slot).Index, false, TimesOf(keys, k => k.Time), values, curve));
        return this;
    }

    /// <summary>Keys the slot's alpha alone; its colour channels stay.</summary>
    public ClipBuilder Alpha(string slot, Curve curve, params (float Time, float Alpha)[] keys)
    {
        var values = Array.ConvertAll(keys, k => k.Alpha);
        timelines.Add(new SlotColorTimeline(skeleton.FindSlot(slot).Index, true, TimesOf(keys, k => k.Time), values, curve));
        return this;
    }

    /// <summary>Switches the slot's attachment at each key (null hides it).</summary>
    public ClipBuilder Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        var names = Array.ConvertAll(keys, k => k.Name);
        timelines.Add(new AttachmentTimeline(skeleton.FindSlot(slot).Index, TimesOf(keys, k => k.Time), names));
        return this;
    }

    /// <summary>The clip; it lasts <paramref name="duration"/> seconds, or up to its last key when null.</summary>
    internal AnimationClip Build(string name, float? duration)
    {
        float lastKey = 0f;
        foreach (var timeline in timelines) lastKey = Math.Max(lastKey, timeline.LastKeyTime);
        return new AnimationClip(name, duration ?? lastKey, timelines.ToArray());
    }

    private ClipBuilder AddBone(string bone, BoneProperty property, Curve curve, float[] times, float[] values)
    {
        timelines.Add(new BoneTimeline(skeleton.FindBone(bone).Index, property, times, values, curve));
        return this;
    }

    private static float[] TimesOf<T>(T[] keys, Converter<T, float> time)
    {
        if (keys.Length == 0) throw new ArgumentException("a timeline needs at least one key", nameof(keys));
        var times = Array.ConvertAll(keys, time);
        for (int i = 0; i < times.Length; i++)
        {
            if (times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
                throw new ArgumentException($"key times must be ascending from 0, got {times[i]} at key {i}", nameof(keys));
        }
        return times;
    }

    private static float[] Pairs((float Time, float X, float Y)[] keys)
    {
        var values = new float[keys.Length * 2];
        for (int i = 0; i < keys.Length; i++) (values[i * 2], values[i * 2 + 1]) = (keys[i].X, keys[i].Y);
        return values;
    }
}
