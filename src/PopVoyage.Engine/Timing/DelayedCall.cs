using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Timing;

/// <summary>A call scheduled after a delay; the handle that <c>DelayCancellable</c> returns.</summary>
public sealed class DelayedCall
{
    internal Action Action = null!;
    internal bool Unscaled;
    internal Node? Owner;
    internal int CreatedFrame;
    internal float Remaining;

    /// <summary>No one holds this call, so it goes back to its host's spares once done.</summary>
    internal bool Recycled;

    internal DelayedCall Set(float seconds, Action action, bool unscaled, Node? owner, int createdFrame)
    {
        (Remaining, Action, Unscaled, Owner, CreatedFrame) = (seconds, action, unscaled, owner, createdFrame);
        IsPending = true;
        return this;
    }

    /// <summary>True until the call has run or was cancelled.</summary>
    public bool IsPending { get; internal set; }

    public void Cancel() => IsPending = false;
}
