using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Timing;

/// <summary>
/// Runs every routine of a host. <see cref="Wait"/> says when a waiting routine resumes;
/// the host calls <see cref="Tick"/> after Update and <see cref="EndOfFrame"/> last.
/// </summary>
public sealed class RoutineRunner
{
    private const float Epsilon = (float)GameTime.Tolerance;

    private readonly Host host;
    private readonly List<Routine> running = new();
    private List<Routine> endWaiters = new();
    private List<Routine> endResuming = new();
    // routines of EachFrame that have ended and been swept from the running list, to use again
    private readonly Stack<Routine> spareSteps = new();
    private readonly Predicate<Routine> sweep;

    internal RoutineRunner(Host host)
    {
        this.host = host;
        sweep = Sweep;
    }

    public int Count => running.Count;

    /// <summary>
    /// Starts a routine and runs its first step at once. An owner that is destroyed (or being
    /// destroyed) or whose node does not run gets a stopped routine, so nothing outlives it.
    /// </summary>
    public Routine Start(IEnumerator<Wait> body, Component? owner = null)
    {
        if (!MayStart(owner)) return Routine.Stopped(body);
        var routine = new Routine(body, owner);
        Launch(routine);
        return routine;
    }

    /// <summary>
    /// Calls <paramref name="step"/> now (with <paramref name="afterSeconds"/>: once that wait is
    /// over, as <see cref="Wait.Seconds"/> counts it) and then once a frame in the routine phase,
    /// until it answers false: a routine that yields <see cref="Wait.Frame"/> between its steps,
    /// with the same rules (among the routines in the order they started; it stops with
    /// <paramref name="owner"/>), but without a handle. Its entry is used again once it has
    /// ended, so with a kept delegate a start allocates nothing.
    /// </summary>
    public void EachFrame(Func<bool> step, Component owner, float? afterSeconds = null)
    {
        if (!MayStart(owner)) return;
        var routine = spareSteps.Count > 0 ? spareSteps.Pop() : new Routine(new FrameSteps(), owner);
        routine.Restart(step, owner, afterSeconds);
        Launch(routine);
    }

    private bool MayStart(Component? owner)
    {
        if (owner == null || (!owner.IsDestroyed && owner.Node.IsRunning)) return true;
        host.Log.Write($"Routine not started: {owner.GetType().Name} on '{owner.Node.Name}' is {(owner.IsDestroyed ? "destroyed" : "not active")}");
        return false;
    }

    private void Launch(Routine routine)
    {
        if (routine.Owner is { } owner) (owner.routines ??= new List<Routine>()).Add(routine);
        running.Add(routine);
        Advance(routine);
    }

    // an ended routine of EachFrame waits to be used again only once it has left the running list
    private bool Sweep(Routine r)
    {
        if (r.IsRunning) return false;
        if (r.Body is FrameSteps) spareSteps.Push(r);
        return true;
    }

    /// <summary>Resumes the routines whose wait has ended; once per frame, after Update.</summary>
    internal void Tick()
    {
        int frame = host.Time.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && r.YieldFrame < frame) Advance(r, whenOver: true);
        }
        running.RemoveAll(sweep);
    }

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    internal void EndOfFrame()
    {
        (endWaiters, endResuming) = (endResuming, endWaiters);
        for (int i = 0; i < endResuming.Count; i++)
        {
            var r = endResuming[i];
            if (r.IsRunning) Advance(r);
        }
        endResuming.Clear();
    }

    internal void StopAll()
    {
        for (int i = running.Count - 1; i >= 0; i--) running[i].Stop();
        running.Clear();
        endWaiters.Clear();
    }

    private bool IsOver(Routine r, GameTime time)
    {
        switch (r.Current.Kind)
        {
            case WaitKind.Frame:
                return true;
            case WaitKind.Seconds:
                r.Waited += time.DeltaTime;
                return r.Waited + Epsilon >= r.Current.Duration;
            case WaitKind.UnscaledSeconds:
                r.Waited += time.UnscaledDeltaTime;
                return r.Waited + Epsilon >= r.Current.Duration;
            case WaitKind.Until:
            case WaitKind.While:
            case WaitKind.Routine:
                return IsMet(r.Current);
            default:
                return false; // end-of-frame waits resume in EndOfFrame
        }
    }

    private static bool IsMet(in Wait wait) => wait.Kind switch
    {
        WaitKind.Until => wait.Condition!(),
        WaitKind.While => !wait.Condition!(),
        WaitKind.Routine => !wait.Other!.IsRunning,
        _ => false,
    };

    /// <summary>
    /// Runs the body on (with <paramref name="whenOver"/>: only if its wait is over). What the
    /// body, a condition or a bad yield throws stops the routine and is logged, unless errors are rethrown.
    /// </summary>
    private void Advance(Routine r, bool whenOver = false)
    {
        try
        {
            if (!whenOver || IsOver(r, host.Time)) Run(r);
        }
        catch (Exception e) when (!host.RethrowErrors)
        {
            host.ReportError(e, $"routine of '{r.Owner?.Node.Name ?? "host"}'");
            r.Stop();
        }
    }

    /// <summary>Runs the body until it yields a wait that is not met yet, or ends.</summary>
    private void Run(Routine r)
    {
        while (true)
        {
            if (!r.Body.MoveNext() || !r.IsRunning)
            {
                r.Stop();
                return;
            }

            var wait = r.Body.Current;
            if (wait.Kind == WaitKind.None)
                throw new InvalidOperationException("a routine yielded an empty Wait; use Wait.Frame, Wait.Seconds, ...");
            if (wait.Kind == WaitKind.Nested)
                wait = Wait.For(Start(wait.Nested!, r.Owner));
            if (IsMet(wait)) continue;

            r.Current = wait;
            r.Waited = 0f;
            r.YieldFrame = host.Time.FrameCount;
            if (wait.Kind == WaitKind.EndOfFrame) endWaiters.Add(r);
            return;
        }
    }
}
