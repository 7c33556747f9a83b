using PopVoyage.Engine.Logging;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// Plays clips of one skeleton data on numbered tracks. Each frame: <see cref="Update"/>
/// moves time on (Complete and End events are raised at its end), then <see cref="Apply"/>
/// poses a skeleton: rest pose first, then track 0, 1, ... so that higher tracks apply over
/// lower ones for the properties they key. Queueing and events are in AnimationState.Queue.cs.
/// An entry is given out again once its End event has been raised, so a clip change makes no
/// garbage: keep no handle to an entry past its End.
/// </summary>
public sealed partial class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly ILog? log;
    private readonly float[] lowerPose, fromPose;
    private float timeScale = 1f;

    /// <param name="log">Where requests for unknown clips are reported; such lines are dropped when null.</param>
    public AnimationState(SkeletonData data, ILog? log = null)
    {
        Data = data;
        this.log = log;
        DefaultMix = data.DefaultMix;
        lowerPose = new float[Skeleton.PoseSize(data)];
        fromPose = new float[Skeleton.PoseSize(data)];
    }

    public SkeletonData Data { get; }

    /// <summary>Speed of every track; 0 pauses them. Never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Blend time given to entries that replace another; starts as the data's DefaultMix.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Number of track slots in use (the highest track index set so far, plus one).</summary>
    public int TrackCount => tracks.Count;

    /// <summary>The entry now playing on <paramref name="track"/>, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>
    /// Plays the clip called <paramref name="name"/> on <paramref name="track"/> from its start
    /// at once, dropping anything queued there. An unknown name is logged and the track keeps
    /// what it plays; the answer is then the current entry (null on an empty track).
    /// </summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var clip = FindOrLog(name);
        return clip == null ? GetCurrent(track) : SetAnimation(track, clip, loop);
    }

    /// <summary>Plays <paramref name="clip"/> (one of this data's clips) on <paramref name="track"/> at once.</summary>
    public TrackEntry SetAnimation(int track, AnimationClip clip, bool loop)
    {
        var current = EnsureTrack(track);
        var entry = NewEntry(track, clip, loop, current == null ? 0f : DefaultMix);
        if (current != null)
        {
            DropQueue(current);
            Replace(current, entry);
        }
        tracks[track] = entry;
        DrainEvents();
        return entry;
    }

    /// <summary>Stops a track: its entries end and its clips no longer pose the skeleton.</summary>
    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current == null) return;
        tracks[track] = null;
        DropQueue(current);
        if (current.MixingFrom != null) QueueEnd(current.MixingFrom);
        current.MixingFrom = null;
        QueueEnd(current);
        DrainEvents();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>True when every track that plays holds a looping clip with nothing queued after it.</summary>
    public bool OnlyLoops
    {
        get
        {
            foreach (var entry in tracks)
                if (entry != null && (!entry.Loop || entry.Next != null)) return false;
            return true;
        }
    }

    /// <summary>
    /// Moves every track on by <paramref name="deltaSeconds"/> (times the state's and each
    /// entry's time scale), blends finished mixes out, starts queued entries whose time has
    /// come, and then raises the events this produced, in order.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        float delta = deltaSeconds * timeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null) continue;
            UpdateMix(entry, delta);
            QueueCompletes(entry, entry.Advance(delta * entry.TimeScale));
            StartQueued(i, entry);
        }
        DrainEvents();
    }

    /// <summary>
    /// Poses <paramref name="skeleton"/> (of this state's data): rest pose, then each track in
    /// order; an entry blending in is mixed with the one it replaces. Local values only: call
    /// <see cref="Skeleton.UpdateWorldTransform"/> afterwards (after any change by hand).
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data) throw new ArgumentException("the skeleton is of another data", nameof(skeleton));
        skeleton.SetToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry == null) continue;
            var from = entry.MixingFrom;
            if (from == null || entry.MixDuration <= 0f || entry.MixTime >= entry.MixDuration)
            {
                ApplyEntry(skeleton, entry);
                continue;
            }
            // pose each clip over what the lower tracks left, then blend the two poses
            skeleton.SavePose(lowerPose);
            ApplyEntry(skeleton, from);
            skeleton.SavePose(fromPose);
            skeleton.BlendToward(lowerPose, 1f);
            ApplyEntry(skeleton, entry);
            skeleton.BlendToward(fromPose, 1f - entry.MixTime / entry.MixDuration);
        }
    }

    private static void ApplyEntry(Skeleton skeleton, TrackEntry entry)
    {
        if (entry.TrackTime >= 0f) entry.Clip.Apply(skeleton, entry.AnimationTime);
    }

    private void UpdateMix(TrackEntry entry, float delta)
    {
        var from = entry.MixingFrom;
        if (from == null) return;
        from.Advance(delta * from.TimeScale);
        entry.MixTime += delta;
        if (entry.MixTime < entry.MixDuration) return;
        entry.MixingFrom = null;
        QueueEnd(from);
    }

    private AnimationClip? FindOrLog(string name)
    {
        var clip = Data.FindAnimation(name);
        if (clip == null) log?.Write($"Animation '{name}' not found in skeleton '{Data.Name}'");
        return clip;
    }

    /// <summary>Grows the track list to hold <paramref name="track"/>; answers its current entry.</summary>
    private TrackEntry? EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
        return tracks[track];
    }
}
