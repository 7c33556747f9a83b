namespace PopVoyage.Engine.Animation;

/// <summary>Queued entries, replacing entries, and the events both produce.</summary>
public sealed partial class AnimationState
{
    private enum EventKind { Complete, End }

    private readonly List<(TrackEntry Entry, EventKind Kind)> pending = new(8);
    // entries whose End has been raised, for the next clips
    private readonly Stack<TrackEntry> spare = new(4);
    private bool draining;

    /// <summary>
    /// Queues the clip called <paramref name="name"/> to follow the last entry of
    /// <paramref name="track"/>: it starts <paramref name="delay"/> seconds (of that entry's
    /// clip time) after that entry's end, which for a looping clip is the end of the loop in
    /// progress when queued; a negative delay starts it that much earlier. On an empty track
    /// it starts after <paramref name="delay"/> seconds. An unknown name is logged and
    /// nothing is queued (null).
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var clip = FindOrLog(name);
        return clip == null ? null : AddAnimation(track, clip, loop, delay);
    }

    /// <summary>Queues <paramref name="clip"/> (one of this data's clips); see the overload by name.</summary>
    public TrackEntry AddAnimation(int track, AnimationClip clip, bool loop, float delay = 0f)
    {
        var last = EnsureTrack(track);
        if (last == null)
        {
            // a negative track time keeps it waiting; the wait counts down with the updates
            var first = NewEntry(track, clip, loop, 0f);
            first.TrackTime = -Math.Max(delay, 0f);
            tracks[track] = first;
            return first;
        }
        while (last.Next != null) last = last.Next;
        var entry = NewEntry(track, clip, loop, DefaultMix);
        entry.StartAt = last.PassEnd() + delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>Starts the queued entries whose time has come, carrying the time past their start over.</summary>
    private void StartQueued(int track, TrackEntry entry)
    {
        while (entry.Next is { } next && entry.TrackTime >= next.StartAt)
        {
            // the time past the start, in state seconds, is played by the new entry at its own speed
            float overshoot = entry.TimeScale > 0f ? (entry.TrackTime - next.StartAt) / entry.TimeScale : 0f;
            entry.Next = null;
            Replace(entry, next);
            tracks[track] = next;
            QueueCompletes(next, next.Advance(overshoot * next.TimeScale));
            entry = next;
        }
    }

    /// <summary><paramref name="entry"/> takes <paramref name="current"/>'s place and blends in over it.</summary>
    private void Replace(TrackEntry current, TrackEntry entry)
    {
        // only one entry blends out at a time: an older one still blending out ends now
        if (current.MixingFrom != null) QueueEnd(current.MixingFrom);
        current.MixingFrom = null;
        entry.MixingFrom = current;
    }

    /// <summary>Drops every entry queued after <paramref name="entry"/>.</summary>
    private void DropQueue(TrackEntry entry)
    {
        for (var queued = entry.Next; queued != null; queued = queued.Next) QueueEnd(queued);
        entry.Next = null;
    }

    private void QueueEnd(TrackEntry entry)
    {
        if (entry.Ended) return;
        entry.Ended = true;
        pending.Add((entry, EventKind.End));
    }

    private void QueueCompletes(TrackEntry entry, int count)
    {
        for (int i = 0; i < count; i++) pending.Add((entry, EventKind.Complete));
    }

    /// <summary>
    /// Raises the pending events in the order they happened. Handlers may set or queue
    /// clips; the events that produces are raised by the same loop.
    /// </summary>
    private void DrainEvents()
    {
        if (draining) return;
        draining = true;
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var (entry, kind) = pending[i];
                if (kind == EventKind.Complete) entry.RaiseComplete();
                else entry.RaiseEnd();
            }
        }
        finally
        {
            foreach (var (entry, kind) in pending)
                if (kind == EventKind.End) spare.Push(entry);
            pending.Clear();
            draining = false;
        }
    }

    private TrackEntry NewEntry(int track, AnimationClip clip, bool loop, float mixDuration) =>
        spare.TryPop(out var entry) ? entry.Reuse(track, clip, loop, mixDuration) : new TrackEntry(track, clip, loop, mixDuration);
}
