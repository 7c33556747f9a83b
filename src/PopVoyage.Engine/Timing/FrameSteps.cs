using System.Collections;

namespace PopVoyage.Engine.Timing;

/// <summary>
/// The body of a routine of <see cref="RoutineRunner.EachFrame"/>: the first wait if it has one,
/// then its step once per resume, each followed by a frame's wait.
/// </summary>
internal sealed class FrameSteps : IEnumerator<Wait>
{
    internal Func<bool>? Step;
    internal float? FirstWait;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        if (FirstWait is { } seconds)
        {
            FirstWait = null;
            Current = Wait.Seconds(seconds);
            return true;
        }
        Current = Wait.Frame;
        return Step!();
    }

    public void Dispose() => Step = null;

    public void Reset() => throw new NotSupportedException();
}
