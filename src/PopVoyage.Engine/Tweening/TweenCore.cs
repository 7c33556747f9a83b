using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// The timeline every tween shares: a delay, then <see cref="Loops"/> loops of
/// <see cref="Duration"/> seconds. <see cref="Time"/> is the playhead in seconds from the
/// start of the delay; it is moved by the manager (a tween on its own) or by the sequence
/// that holds it. Objects are pooled: <see cref="Version"/> goes up when a tween dies, so
/// handles made before then go stale.
/// </summary>
internal abstract class TweenCore
{
    internal const double Epsilon = GameTime.Tolerance;

    internal TweenManager Manager = null!;
    internal float Delay, Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal bool Unscaled, Ambient, Relative, IsPaused;
    internal Action? OnStart, OnUpdate, OnComplete;
    internal object? Target;
    internal int CreatedFrame;

    internal int Version;
    internal bool IsDead, Started, InPool;
    internal double Time;

    /// <summary>The sequence that drives this tween, and where on its timeline it begins.</summary>
    internal SequenceCore? Parent;
    internal double StartInParent;

    // per pass of a parent sequence: OnComplete has run / the parent has moved this tween
    internal bool CompletedPass, VisitedPass;

    /// <summary>Seconds of all loops together, the delay left out; infinite for endless loops.</summary>
    internal double PlayLength => Duration <= 0 ? 0 : Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    internal double Total => Delay + PlayLength;

    internal static bool Reached(double time, double mark) => time + Epsilon >= mark;

    internal void Init(TweenManager manager, float duration, Ease ease)
    {
        InPool = false;
        Manager = manager;
        IsDead = false;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        CreatedFrame = manager.Frame;
    }

    /// <summary>
    /// Moves the playhead to <paramref name="to"/> (0..<see cref="Total"/>). Start values are
    /// captured the first time the playhead passes the delay. With <paramref name="forward"/>
    /// OnStart, OnUpdate and OnComplete run; a parent playing backwards or rewinding passes
    /// false and only values change. A tween whose target was destroyed dies silently.
    /// </summary>
    internal void Goto(double to, bool forward)
    {
        if (IsDead) return;
        if (IsTargetGone())
        {
            Die();
            return;
        }
        double from = Time;
        Time = to;
        if (!Reached(to, Delay))
        {
            // a parent rewinding past this tween's start shows its start state
            if (Started && Reached(from, Delay)) Render(Math.Max(0, from - Delay), 0, false);
            return;
        }
        if (!Started)
        {
            Started = true;
            Begin();
            if (forward && OnStart != null)
            {
                OnStart();
                if (IsDead) return;
            }
        }
        Render(Math.Max(0, from - Delay), Math.Clamp(to - Delay, 0, PlayLength), forward);
        if (IsDead || !forward) return;
        if (OnUpdate != null)
        {
            OnUpdate();
            if (IsDead) return;
        }
        if (!CompletedPass && Reached(to, Total))
        {
            CompletedPass = true;
            OnComplete?.Invoke();
        }
    }

    /// <summary>One frame of a tween on its own; it dies once its last loop has ended.</summary>
    internal void Advance(float seconds)
    {
        Goto(Math.Min(Time + seconds, Total), forward: true);
        if (!IsDead && Reached(Time, Total)) Die();
    }

    /// <summary>
    /// Plays to the end at once, running the callbacks passed on the way and OnComplete
    /// once, then dies. Endless loops end where a forward loop ends (the end value).
    /// </summary>
    internal void Complete()
    {
        if (IsDead) return;
        double end = Total;
        if (double.IsPositiveInfinity(end))
        {
            int loop = LoopAt(Math.Max(0, Time - Delay)).Loop;
            if (IsBackward(loop)) loop++;
            end = Delay + (loop + 1.0) * Duration;
        }
        Goto(end, forward: true);
        if (IsDead) return;
        if (!CompletedPass)
        {
            CompletedPass = true;
            OnComplete?.Invoke();
        }
        Die();
    }

    /// <summary>Stops the tween for good without callbacks; its handles go stale.</summary>
    internal virtual void Die()
    {
        if (IsDead) return;
        IsDead = true;
        Version++;
    }

    /// <summary>Forgets the per-pass marks before a parent sequence plays a loop again.</summary>
    internal virtual void ResetPass() => CompletedPass = VisitedPass = false;

    /// <summary>Clears everything but <see cref="Version"/> and the dead mark before the object goes back to its pool.</summary>
    internal virtual void Reset()
    {
        Delay = Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = Ambient = Relative = IsPaused = Started = CompletedPass = VisitedPass = false;
        OnStart = OnUpdate = OnComplete = null;
        Target = null;
        Parent = null;
        StartInParent = Time = 0;
    }

    /// <summary>The loop that <paramref name="played"/> seconds (delay left out) fall in, and the progress 0..1 within it.</summary>
    internal (int Loop, float Progress) LoopAt(double played)
    {
        if (Duration <= 0) return (0, 1f);
        if (Loops > 0 && Reached(played, PlayLength)) return (Loops - 1, 1f);
        double loop = Math.Floor((played + Epsilon) / Duration);
        return ((int)loop, (float)Math.Clamp((played - loop * Duration) / Duration, 0, 1));
    }

    internal bool IsBackward(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>The eased value of a loop at a progress, backward loops mirrored.</summary>
    protected float Eased(int loop, float progress) => Ease.Evaluate(IsBackward(loop) ? 1f - progress : progress);

    /// <summary>Captures start values; called once, when the playhead first passes the delay.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the state at <paramref name="to"/> played seconds, coming from <paramref name="from"/>.</summary>
    protected virtual void Render(double from, double to, bool forward)
    {
        var (loop, progress) = LoopAt(to);
        Apply(Eased(loop, progress));
    }

    /// <summary>Writes the value for an eased progress (0 = start value, 1 = end value).</summary>
    protected virtual void Apply(float eased) { }

    private bool IsTargetGone() => Target switch
    {
        Node node => node.IsDestroyed,
        Component component => component.IsDestroyed || component.Node is { IsDestroyed: true },
        _ => false,
    };
}
