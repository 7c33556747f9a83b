using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// The tweens of one host (<c>Host.Tweens</c>), advanced once per frame after routines and
/// delayed calls. Rules:
/// <list type="bullet">
/// <item>A tween counts frame time from the frame after the one that made it (also when it
/// was made during the tween phase), so 1 s at 60 frames per second ends in the 60th frame
/// after that one, as <c>Wait.Seconds</c> and delayed calls do.</item>
/// <item>Start values are read when the tween starts: in that first frame, or once its
/// delay has passed; in a sequence, when the sequence's playhead reaches it.</item>
/// <item>Time past the end of a loop carries into the next loop.</item>
/// <item>Scaled time unless the tween is set unscaled; a tween in a sequence follows the sequence.</item>
/// <item>A tween whose target (a node or a component, see <c>SetTarget</c>) is destroyed
/// dies silently, without callbacks.</item>
/// <item>Tweens that finish or are killed go back to a pool; their handles go stale.</item>
/// </list>
/// Callbacks run inside the tween phase; a tween they make starts in the next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly Host host;
    private readonly List<TweenCore> active = new();
    private readonly List<TweenCore> pending = new(); // made since the last tween phase began
    private readonly TweenPool pool = new();

    internal TweenManager(Host host) => this.host = host;

    /// <summary>Ease of new value tweens; sequences and delayed calls are linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Live tweens that are not inside a sequence.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in active) if (IsStandalone(tween)) count++;
            foreach (var tween in pending) if (IsStandalone(tween)) count++;
            return count;
        }
    }

    internal int Frame => host.Time.FrameCount;

    internal ILog Log => host.Log;

    /// <summary>Tweens a value from what <paramref name="getter"/> reads when the tween starts to <paramref name="endValue"/> over <paramref name="duration"/> seconds.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        ToValue<float, FloatOps>(getter, setter, endValue, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        ToValue<Vector2, Vector2Ops>(getter, setter, endValue, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        ToValue<Color, ColorOps>(getter, setter, endValue, duration);

    /// <summary>
    /// Tweens a value of <paramref name="target"/>, read and written through accessors that
    /// take the target (static lambdas need no closure). The target is the tween's target:
    /// it dies with the target and <see cref="Kill"/> finds it.
    /// </summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration)
        where TTarget : class => ToTarget<TTarget, float, FloatOps>(target, getter, setter, endValue, duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration)
        where TTarget : class => ToTarget<TTarget, Vector2, Vector2Ops>(target, getter, setter, endValue, duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color endValue, float duration)
        where TTarget : class => ToTarget<TTarget, Color, ColorOps>(target, getter, setter, endValue, duration);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (zero or less: next frame); kill the handle to cancel.</summary>
    public Tween DelayedCall(float seconds, Action action, bool unscaled = false)
    {
        var call = Callback(action);
        call.Duration = Math.Max(0f, seconds);
        call.Unscaled = unscaled;
        return Schedule(call);
    }

    /// <summary>A new, empty sequence; see <see cref="Tweening.Sequence"/>.</summary>
    public Sequence Sequence()
    {
        var sequence = Rent<SequenceCore>(0f, Ease.Linear);
        Schedule(sequence);
        return new Sequence(sequence);
    }

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> (tweens inside sequences
    /// go with their sequence); with <paramref name="complete"/> they jump to their end and
    /// complete first. Returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillIn(active, target, complete) + KillIn(pending, target, complete);
    }

    /// <summary>Kills every tween without callbacks.</summary>
    public void KillAll()
    {
        foreach (var tween in active) tween.Die();
        foreach (var tween in pending) tween.Die();
    }

    /// <summary>The tween phase of a frame: advances every tween made before this frame.</summary>
    internal void Tick()
    {
        foreach (var tween in pending) Keep(tween, active);
        pending.Clear();

        var time = host.Time;
        int frame = time.FrameCount;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsDead || tween.Parent != null || tween.IsPaused || tween.CreatedFrame >= frame) continue;
            try
            {
                float delta = tween.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
                tween.Advance(tween.Ambient ? delta * time.Ambient.Speed : delta);
            }
            catch (Exception e) when (!host.RethrowErrors)
            {
                host.ReportError(e, "tween callback");
                tween.Die();
            }
        }

        int kept = 0;
        for (int i = 0; i < active.Count; i++)
            if (Keep(active[i], null)) active[kept++] = active[i];
        active.RemoveRange(kept, active.Count - kept);
    }

    /// <summary>Takes <paramref name="child"/> out of the manager's hands for <paramref name="sequence"/>; logs why not.</summary>
    internal bool Adopt(SequenceCore sequence, TweenCore? child, [NotNullWhen(true)] out TweenCore? adopted)
    {
        adopted = null;
        string? problem = child == null ? "the tween has finished or was killed"
            : child.Manager != this ? "the tween belongs to another host"
            : child.Parent != null ? "the tween is already in a sequence"
            : child.Started || child.Time > 0 ? "the tween already plays"
            : Contains(child, sequence) ? "a sequence cannot hold itself"
            : null;
        if (problem != null)
        {
            Log.Write($"Tween not added to the sequence: {problem}");
            return false;
        }
        adopted = child!;
        return true;
    }

    /// <summary>A value-less tween that calls <paramref name="action"/> when it completes; not scheduled.</summary>
    internal IntervalTween Callback(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = Rent<IntervalTween>(0f, Ease.Linear);
        call.OnComplete = action;
        return call;
    }

    /// <summary>A tween object from the pool (or new), set up but not yet scheduled.</summary>
    internal T Rent<T>(float duration, Ease ease) where T : TweenCore, new()
    {
        var tween = pool.Take<T>();
        tween.Init(this, duration, ease);
        return tween;
    }

    /// <summary>Hands a rented tween to the manager, to play from the next tween phase.</summary>
    internal Tween Schedule(TweenCore tween)
    {
        pending.Add(tween);
        return new Tween(tween);
    }

    /// <summary>Returns a dead tween (and a sequence's children) to the pool.</summary>
    internal void Recycle(TweenCore tween) => pool.Return(tween);

    private Tween ToValue<T, TOps>(Func<T> getter, Action<T> setter, T endValue, float duration) where TOps : IValueOps<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<DelegateTween<T, TOps>>(duration, DefaultEase);
        tween.Getter = getter;
        tween.Setter = setter;
        tween.End = endValue;
        return Schedule(tween);
    }

    private Tween ToTarget<TTarget, T, TOps>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T endValue, float duration)
        where TTarget : class where TOps : IValueOps<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<TargetTween<TTarget, T, TOps>>(duration, DefaultEase);
        tween.Owner = target;
        tween.Target = target;
        tween.Getter = getter;
        tween.Setter = setter;
        tween.End = endValue;
        return Schedule(tween);
    }

    private static bool IsStandalone(TweenCore tween) => !tween.IsDead && !tween.InPool && tween.Parent == null;

    /// <summary>Sorts a listed tween: true (and added to <paramref name="into"/>) when it stays; dead ones are recycled.</summary>
    private bool Keep(TweenCore tween, List<TweenCore>? into)
    {
        // joined a sequence, or recycled with one earlier in this sweep
        if (tween.InPool || tween.Parent != null) return false;
        if (tween.IsDead)
        {
            Recycle(tween);
            return false;
        }
        into?.Add(tween);
        return true;
    }

    private static int KillIn(List<TweenCore> tweens, object target, bool complete)
    {
        int killed = 0;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsStandalone(tween) || !ReferenceEquals(tween.Target, target)) continue;
            if (complete) tween.Complete();
            else tween.Die();
            killed++;
        }
        return killed;
    }

    private static bool Contains(TweenCore tween, SequenceCore sequence)
    {
        for (TweenCore? node = sequence; node != null; node = node.Parent)
            if (node == tween) return true;
        return false;
    }
}
