using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Timing;

/// <summary>A call scheduled after a delay; the handle that <c>Delay</c> returns.</summary>
public sealed class DelayedCall
{
    internal readonly Action Action;
    internal readonly bool Unscaled;
    internal readonly Node? Owner;
    internal readonly int CreatedFrame;
    internal float Remaining;

    internal DelayedCall(float seconds, Action action, bool unscaled, Node? owner, int createdFrame)
    {
        Remaining = seconds;
        Action = action;
        Unscaled = unscaled;
        Owner = owner;
        CreatedFrame = createdFrame;
        IsPending = true;
    }

    /// <summary>True until the call has run or was cancelled.</summary>
    public bool IsPending { get; internal set; }

    public void Cancel() => IsPending = false;
}
