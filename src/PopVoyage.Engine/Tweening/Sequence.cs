namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline, played as one tween
/// (loops, yoyo, delay, callbacks and kill apply to the whole). Build it in the frame it is
/// made and before it joins another sequence; later additions are logged and ignored. A
/// tween can join until its own first frame has played; from then on only the sequence
/// drives it (its delay, loops, pause and kill are the sequence's business). Endless loops
/// of a child count as one loop. Callbacks and a child's OnComplete run when the playhead
/// passes them going forward, once per loop; a child's OnStart runs once, when it first starts.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween handle;

    internal Sequence(SequenceCore core) => handle = new Tween(core);

    TweenCore? ITweenHandle.Live => handle.Live;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    /// <summary>Adds <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Core?.Duration ?? 0, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the last added tween, callback or interval.</summary>
    public Sequence Join(Tween tween) => Place(Core?.LastStart ?? 0, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(atTime, tween);

    /// <summary>Adds a gap of <paramref name="seconds"/> after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Open()?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Moves everything placed so far <paramref name="seconds"/> later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Open()?.PrependInterval(seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> after everything placed so far.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Core?.Duration ?? 0, callback);

    /// <summary>Calls <paramref name="callback"/> when the playhead reaches <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(atTime, callback);

    private Sequence Place(double at, Tween tween)
    {
        if (Open() is { } sequence && sequence.Manager.Adopt(sequence, tween.Live, out var child))
            sequence.Insert(Math.Max(0, at), child);
        return this;
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Open() is { } sequence) sequence.Insert(Math.Max(0, at), sequence.Manager.Callback(callback));
        return this;
    }

    private SequenceCore? Core => handle.Live as SequenceCore;

    /// <summary>The sequence while it can still be built; null when stale or already playing.</summary>
    private SequenceCore? Open()
    {
        if (Core is not { } sequence) return null;
        string? problem = sequence.Started || sequence.Time > 0 ? "Sequence already plays: build it in the frame it is made"
            : sequence.Parent != null ? "Sequence is inside another: build it before adding it"
            : null;
        if (problem == null) return sequence;
        sequence.Manager.Log.Write($"{problem}; the addition is ignored");
        return null;
    }
}
