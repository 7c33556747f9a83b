using System.Collections;

namespace PopVoyage.Engine.Scene;

/// <summary>
/// The idle copies of one kind of pooled thing (nodes, components on them, or small records
/// holding a node), newest last. A copy that is no longer usable (its node destroyed while
/// it was idle, say) is dropped when a take meets it, so a take never hands it out. The
/// pool does not make, show or hide copies; its owner does, and returns them here.
/// Taking and returning allocate nothing once the list has grown.
/// </summary>
public sealed class NodePool<T> : IReadOnlyList<T>
{
    private readonly List<T> idle;
    private readonly Func<T, bool> usable;

    /// <param name="usable">Whether an idle copy may still be handed out.</param>
    /// <param name="capacity">Room for this many idle copies before the list grows.</param>
    public NodePool(Func<T, bool> usable, int capacity = 0)
    {
        this.usable = usable;
        idle = new List<T>(capacity);
    }

    /// <summary>A pool of nodes, which stop being usable when destroyed.</summary>
    public static NodePool<Node> OfNodes(int capacity = 0) => new(static node => !node.IsDestroyed, capacity);

    public int Count => idle.Count;

    public T this[int index] => idle[index];

    public bool Contains(T item) => idle.Contains(item);

    /// <summary>Takes the copy returned last, passing over unusable ones; false when none is left.</summary>
    public bool TryTakeNewest(out T item)
    {
        while (idle.Count > 0)
        {
            item = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (usable(item)) return true;
        }
        item = default!;
        return false;
    }

    /// <summary>Takes the copy that has waited longest, passing over unusable ones; false when none is left.</summary>
    public bool TryTakeOldest(out T item)
    {
        while (idle.Count > 0)
        {
            item = idle[0];
            idle.RemoveAt(0);
            if (usable(item)) return true;
        }
        item = default!;
        return false;
    }

    /// <summary>
    /// Takes the longest-waiting usable copy that <paramref name="fits"/> with
    /// <paramref name="state"/> (a static test and its argument, so nothing is allocated); false when none does.
    /// </summary>
    public bool TryTake<TState>(TState state, Func<T, TState, bool> fits, out T item)
    {
        for (int i = 0; i < idle.Count; i++)
        {
            item = idle[i];
            if (!usable(item) || !fits(item, state)) continue;
            idle.RemoveAt(i);
            return true;
        }
        item = default!;
        return false;
    }

    /// <summary>Puts a copy back as the newest; one already idle stays where it is and answers false.</summary>
    public bool Return(T item)
    {
        if (idle.Contains(item)) return false;
        idle.Add(item);
        return true;
    }

    /// <summary>Puts a copy back the caller knows is not idle (it keeps its own idle mark), without the search.</summary>
    public void ReturnUnchecked(T item) => idle.Add(item);

    public List<T>.Enumerator GetEnumerator() => idle.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
