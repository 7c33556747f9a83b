using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Timing;

/// <summary>
/// Calls an action with a value after a delay, without a closure per call: the values wait in
/// a queue, so every call made through one of these must use the same delay (they run in order).
/// </summary>
public sealed class DelayedWith<T>
{
    private readonly Component owner;
    private readonly Action<T> action;
    private readonly Queue<T> values = new();
    private readonly Action runNext;

    public DelayedWith(Component owner, Action<T> action)
    {
        (this.owner, this.action) = (owner, action);
        runNext = RunNext;
    }

    /// <summary>Calls the action with <paramref name="value"/> after <paramref name="seconds"/>, unless the owner's node is destroyed first.</summary>
    public void After(float seconds, T value)
    {
        values.Enqueue(value);
        owner.Delay(seconds, runNext);
    }

    /// <summary>Makes room for <paramref name="count"/> values waiting at once, so that many calls do not grow the queue.</summary>
    public void Reserve(int count) => values.EnsureCapacity(count);

    private void RunNext() => action(values.Dequeue());
}
