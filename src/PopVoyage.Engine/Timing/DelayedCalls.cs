using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Timing;

/// <summary>
/// Delayed calls of a host. A call counts the frames' time from the frame after it was
/// made and runs in the first frame where its delay has passed (a delay of zero or less:
/// the next frame). One owned by a node is dropped when that node is destroyed.
/// </summary>
public sealed class DelayedCalls
{
    private const float Epsilon = (float)GameTime.Tolerance;
    private readonly Host host;
    private readonly List<DelayedCall> calls = new();
    private readonly Stack<DelayedCall> spares = new();
    private readonly Predicate<DelayedCall> isDone;

    internal DelayedCalls(Host host)
    {
        this.host = host;
        isDone = IsDone;
    }

    public int Count => calls.Count;

    /// <summary>Schedules a call and gives its handle, to cancel it or ask whether it ran.</summary>
    public DelayedCall Add(float seconds, Action action, bool unscaled = false, Node? owner = null)
    {
        var call = new DelayedCall().Set(seconds, action, unscaled, owner, host.Time.FrameCount);
        calls.Add(call);
        return call;
    }

    /// <summary>
    /// Schedules a call no one needs to cancel: its entry is used again once it is done, so
    /// with a delegate kept by the caller, scheduling allocates nothing.
    /// </summary>
    public void Run(float seconds, Action action, bool unscaled = false, Node? owner = null)
    {
        var call = spares.Count > 0 ? spares.Pop() : new DelayedCall { Recycled = true };
        calls.Add(call.Set(seconds, action, unscaled, owner, host.Time.FrameCount));
    }

    /// <summary>True while a call owned by <paramref name="owner"/> waits to run.</summary>
    public bool HasPendingFor(Node owner)
    {
        foreach (var call in calls)
            if (call.IsPending && call.Owner == owner) return true;
        return false;
    }

    internal void Tick()
    {
        var time = host.Time;
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.CreatedFrame >= time.FrameCount) continue;
            if (call.Owner is { IsDestroyed: true })
            {
                call.IsPending = false;
                continue;
            }
            call.Remaining -= call.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            if (call.Remaining > Epsilon) continue;
            call.IsPending = false;
            try
            {
                call.Action();
            }
            catch (Exception e) when (!host.RethrowErrors)
            {
                host.ReportError(e, "delayed call");
            }
        }
        calls.RemoveAll(isDone);
    }

    internal void CancelAll()
    {
        foreach (var call in calls) call.IsPending = false;
        calls.RemoveAll(isDone);
    }

    private bool IsDone(DelayedCall call)
    {
        if (call.IsPending) return false;
        if (call.Recycled)
        {
            (call.Action, call.Owner) = (null!, null);
            spares.Push(call);
        }
        return true;
    }
}
