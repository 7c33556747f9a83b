using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Timing;

/// <summary>A running timed sequence; the handle that <c>StartRoutine</c> returns.</summary>
public sealed class Routine
{
    internal readonly IEnumerator<Wait> Body;
    internal Component? Owner;
    internal Wait Current;
    internal float Waited;
    internal int YieldFrame;

    internal Routine(IEnumerator<Wait> body, Component? owner)
    {
        Body = body;
        Owner = owner;
        IsRunning = true;
    }

    /// <summary>Runs again from the start with the body's new step (a routine of <see cref="RoutineRunner.EachFrame"/>, used again).</summary>
    internal void Restart(Func<bool> step, Component owner, float? afterSeconds)
    {
        var steps = (FrameSteps)Body;
        (steps.Step, steps.FirstWait) = (step, afterSeconds);
        (Owner, Current, Waited, YieldFrame, IsRunning) = (owner, default, 0f, 0, true);
    }

    /// <summary>False once the body has ended or the routine was stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Stops the routine; its body does not run again. Safe to call twice.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner?.routines?.Remove(this);
        Body.Dispose();
    }

    internal static Routine Stopped(IEnumerator<Wait> body)
    {
        var routine = new Routine(body, null);
        routine.Stop();
        return routine;
    }
}
