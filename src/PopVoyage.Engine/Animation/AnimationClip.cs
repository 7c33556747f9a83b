namespace PopVoyage.Engine.Animation;

/// <summary>
/// A named animation of one skeleton: timelines over <see cref="Duration"/> seconds.
/// Made by <see cref="ClipBuilder"/>; immutable.
/// </summary>
public sealed class AnimationClip
{
    private readonly Timeline[] timelines;

    internal AnimationClip(string name, float duration, Timeline[] timelines)
    {
        if (duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), "a clip cannot last less than nothing");
        Name = name;
        Duration = duration;
        this.timelines = timelines;
    }

    public string Name { get; }

    /// <summary>Length in seconds: one loop, or the time after which a once clip holds its last pose.</summary>
    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>
    /// Sets every property the clip keys to its value at <paramref name="time"/> (seconds
    /// from the start, not wrapped) on a skeleton of the data the clip was built for.
    /// Properties the clip does not key are left as they are.
    /// </summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time);
    }

    public override string ToString() => Name;
}
