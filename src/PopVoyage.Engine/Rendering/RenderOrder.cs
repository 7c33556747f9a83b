namespace PopVoyage.Engine.Rendering;

/// <summary>
/// A set of running renderers kept in draw order: by sorting layer, then sorting order, then
/// the order in which they first ran. It sorts again only after one joins, leaves or moves.
/// </summary>
internal sealed class RenderOrder
{
    private static readonly Comparison<Renderer> drawOrder = static (a, b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Renderer> members = new();
    private Renderer[] sorted = new Renderer[64];
    private int sortedCount;
    private bool changed;

    public int Count => members.Count;

    public void Add(Renderer renderer)
    {
        members.Add(renderer);
        changed = true;
    }

    public void Remove(Renderer renderer)
    {
        members.Remove(renderer);
        changed = true;
    }

    /// <summary>A member's sorting layer or order changed.</summary>
    public void Changed() => changed = true;

    /// <summary>The members in draw order, as they stand now; the span keeps its order whoever joins or leaves meanwhile.</summary>
    public ReadOnlySpan<Renderer> Sorted()
    {
        if (changed) Sort();
        return sorted.AsSpan(0, sortedCount);
    }

    private void Sort()
    {
        changed = false;
        Array.Clear(sorted, 0, sortedCount);
        sortedCount = members.Count;
        if (sorted.Length < sortedCount) Array.Resize(ref sorted, Math.Max(sortedCount, sorted.Length * 2));
        members.CopyTo(sorted);
        sorted.AsSpan(0, sortedCount).Sort(drawOrder);
    }
}
