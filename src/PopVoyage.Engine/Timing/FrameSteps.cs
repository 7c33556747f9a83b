using System.Collections;

namespace PopVoyage.Engine.Timing;

/// <summary>The body of a routine of <see cref="RoutineRunner.EachFrame"/>: its step once per resume, then a frame's wait.</summary>
internal sealed class FrameSteps : IEnumerator<Wait>
{
    internal Func<bool>? Step;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    public bool MoveNext() => Step!();

    public void Dispose() => Step = null;

    public void Reset() => throw new NotSupportedException();
}
