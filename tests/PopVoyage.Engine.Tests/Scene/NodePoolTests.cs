/*
 * Checks NodePool, which keeps idle objects in the order they were returned and hands them out
 * from either end or by a test. The constructor returns a, b and c, so each test starts with a as
 * the oldest and c as the newest. The pool is given a check for copies that are still usable;
 * those failing it are dropped when a take meets them.
 */
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Scene;

public sealed class NodePoolTests
{
    private sealed class Copy(string name)
    {
        public string Name { get; } = name;
        public bool Gone { get; set; }
        public int Kind { get; init; }
    }

    /// <summary>
    /// The predicate says which copies are still alive; setting Gone on an idle copy imitates one
    /// destroyed while it waits.
    /// </summary>
    private readonly NodePool<Copy> pool = new(static copy => !copy.Gone);
    private readonly Copy a = new("a") { Kind = 1 }, b = new("b") { Kind = 2 }, c = new("c") { Kind = 1 };

    public NodePoolTests()
    {
        foreach (var copy in new[] { a, b, c }) Assert.True(pool.Return(copy));
    }

    [Fact]
    public void Takes_come_newest_or_oldest_first_and_an_empty_pool_answers_false()
    {
        Assert.True(pool.TryTakeNewest(out var newest));
        Assert.True(pool.TryTakeOldest(out var oldest));
        Assert.Equal(("c", "a"), (newest.Name, oldest.Name));
        // This takes b, the last one left, so both takes below meet an empty pool.
        Assert.True(pool.TryTakeNewest(out _));
        Assert.False(pool.TryTakeNewest(out _));
        Assert.False(pool.TryTakeOldest(out _));
    }

    [Fact]
    public void A_copy_gone_while_idle_is_dropped_by_any_take_and_never_handed_out()
    {
        c.Gone = true;
        a.Gone = true;

        Assert.True(pool.TryTakeNewest(out var taken));
        Assert.Same(b, taken);
        // the gone newest was passed over and dropped; the gone oldest is left for a later take to drop
        Assert.Equal([a], pool);
        Assert.False(pool.TryTakeOldest(out _));
        Assert.Empty(pool);
    }

    [Fact]
    public void A_copy_already_idle_is_not_returned_twice_and_a_take_can_pick_by_a_test()
    {
        // b is still idle, so the second return is refused and the count stays at 3; accepting it
        // would let one copy be handed out twice.
        Assert.False(pool.Return(b));
        Assert.Equal(3, pool.Count);

        // the longest-waiting copy of kind 1
        Assert.True(pool.TryTake(1, static (copy, kind) => copy.Kind == kind, out var first));
        Assert.Same(a, first);
        // No copy has kind 3: the take fails and leaves the other two in place and in order.
        Assert.False(pool.TryTake(3, static (copy, kind) => copy.Kind == kind, out _));
        Assert.Equal([b, c], pool);
    }
}
