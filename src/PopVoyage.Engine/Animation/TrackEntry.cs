namespace PopVoyage.Engine.Animation;

/// <summary>
/// One clip playing (or queued) on a track of an <see cref="AnimationState"/>; the handle
/// that SetAnimation and AddAnimation give back. Times are seconds of clip time.
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;
    private float timeScale = 1f;
    private bool completed;

    internal TrackEntry(int trackIndex, AnimationClip clip, bool loop, float mixDuration) => Reuse(trackIndex, clip, loop, mixDuration);

    public int TrackIndex { get; private set; }

    public AnimationClip Clip { get; private set; } = null!;

    /// <summary>Looping clips wrap; once clips hold their last pose. May be switched while playing.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry on top of the state's time scale; never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>
    /// Clip time played since the entry started, not wrapped. Set it by hand to scrub; a
    /// negative value means the entry is still waiting to start (nothing of it is shown).
    /// </summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = value;
            if (value < Clip.Duration) completed = false; // so a once clip scrubbed back completes again
        }
    }

    /// <summary>The time within the clip that is shown: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Clip.Duration;
            if (trackTime <= 0f || duration <= 0f) return 0f;
            return Loop ? trackTime % duration : Math.Min(trackTime, duration);
        }
    }

    /// <summary>Seconds this entry takes to blend in over the one it replaced (0: at once).</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of blending done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>The entry this one replaced while it is still blending out; null otherwise.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>True once a once clip has reached its end.</summary>
    public bool IsComplete => !Loop && completed;

    /// <summary>
    /// Raised while the entry is its track's current one: at every loop end of a looping clip,
    /// and once when a once clip reaches its end (again after it is scrubbed back). Raised
    /// after the state's update has moved every track on, so handlers may set new animations.
    /// </summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>
    /// Raised once when the entry leaves its track for good: after its replacement has
    /// blended in (at the next update without a mix), when its track is cleared, or when a
    /// queued entry is dropped before it started.
    /// </summary>
    public event Action<TrackEntry>? End;

    /// <summary>On the previous entry's <see cref="TrackTime"/>: when this queued entry starts.</summary>
    internal float StartAt { get; set; }

    internal bool Ended { get; set; }

    /// <summary>Where the current pass ends: the clip's end, or for a loop the end of the loop in progress.</summary>
    internal float PassEnd()
    {
        float duration = Clip.Duration;
        if (!Loop || duration <= 0f) return duration;
        return duration * (MathF.Floor(Math.Max(trackTime, 0f) / duration) + 1f);
    }

    /// <summary>Moves the time on by <paramref name="delta"/> clip seconds; answers how many Complete events that makes.</summary>
    internal int Advance(float delta)
    {
        float before = Math.Max(trackTime, 0f);
        trackTime += delta;
        if (trackTime < 0f) return 0;

        float duration = Clip.Duration;
        if (Loop && duration > 0f) return (int)(trackTime / duration) - (int)(before / duration);
        if (completed || trackTime < duration) return 0;
        completed = true;
        return 1;
    }

    /// <summary>Makes an ended entry new again for another clip, with no handlers.</summary>
    internal TrackEntry Reuse(int trackIndex, AnimationClip clip, bool loop, float mixDuration)
    {
        (TrackIndex, Clip, Loop, MixDuration) = (trackIndex, clip, loop, mixDuration);
        (trackTime, timeScale, completed, MixTime, StartAt, Ended) = (0f, 1f, false, 0f, 0f, false);
        (MixingFrom, Next, Complete, End) = (null, null, null, null);
        return this;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => $"{TrackIndex}: {Clip.Name}";
}
