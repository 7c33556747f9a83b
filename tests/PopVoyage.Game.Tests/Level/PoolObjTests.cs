/*
 * Checks PoolObj, which keeps idle copies per PoolItem in listDict, hands them out with GetObj and
 * takes them back with SetObj. An InputObj sets the template, the number made ahead, and whether
 * an idle copy is switched off, parked out of sight or neither. A copy carries its kind in an
 * IndexObj, so a return needs no kind from the caller. Bad requests and bad returns are logged and
 * do not throw.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Tests.Level;

public sealed class PoolObjTests
{
    /// <summary>
    /// Where copies flagged isHide wait; they stay active there.
    /// </summary>
    private static readonly Vector2 HidePos = new(0, -100);

    private static TestScene<PoolObj> Pool(params InputObj[] inputs) => new(new PoolObj { listInputObj = inputs });

    [Fact]
    public void Copies_made_ahead_wait_idle_under_the_pool_and_the_pool_becomes_the_instance()
    {
        var dots = new CountingTemplate("dot");
        var numbers = new CountingTemplate("number");
        using var scene = Pool(new InputObj(PoolItem.GunDot, dots.Make, 3, isDeActive: true, isHide: false),
                               new InputObj(PoolItem.NumberColor, numbers.Make, 2, isDeActive: false, isHide: true));
        var pool = scene.Component;

        Assert.Same(pool, scene.Host.Get<PoolObj>());
        Assert.Equal((3, 2), (dots.Made, numbers.Made));
        // The two flags idle differently: gun dots are inactive, while numbers stay active at the
        // hiding place.
        Assert.All(pool.listDict[PoolItem.GunDot], copy => Assert.False(copy.ActiveSelf));
        Assert.All(pool.listDict[PoolItem.NumberColor], copy => Assert.Equal((true, HidePos), (copy.ActiveSelf, copy.Position)));
        Assert.All(pool.listDict.Values.SelectMany(l => l), copy => Assert.Same(pool.Node, copy.Parent));
        // The tag is what a return relies on; a node without an IndexObj is refused.
        Assert.Equal(PoolItem.NumberColor, pool.listDict[PoolItem.NumberColor][0].GetComponent<IndexObj>()!.GetIndex());

        scene.Dispose();
        Assert.Null(scene.Host.Host.Services.Find<PoolObj>());
    }

    [Fact]
    public void An_empty_pool_makes_a_copy_per_take_and_gives_back_the_last_returned()
    {
        var dots = new CountingTemplate("dot");
        using var scene = Pool(new InputObj(PoolItem.GunDot, dots.Make, 0, isDeActive: true, isHide: false));
        var pool = scene.Component;

        var taken = new[] { pool.GetObj(PoolItem.GunDot)!, pool.GetObj(PoolItem.GunDot)!, pool.GetObj(PoolItem.GunDot)! };
        Assert.Equal(3, dots.Made);
        Assert.Equal(3, taken.Distinct().Count());
        Assert.All(taken, copy => Assert.True(copy.ActiveInHierarchy));

        // Returned in the order 0, 1, 2, so the takes below give 2 and then 1. This is last in,
        // first out, the reverse of PoolManager's effect lists.
        foreach (var copy in taken) pool.SetObj(copy);
        Assert.Same(taken[2], pool.GetObj(PoolItem.GunDot));
        Assert.Same(taken[1], pool.GetObj(PoolItem.GunDot));
        Assert.Equal(3, dots.Made);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_returned_copy_gets_its_tagged_scale_back_and_is_switched_off_parked_or_left_as_flagged(bool isDeActive, bool isHide)
    {
        // The template's own scale is 0.5, so a reset to one on return would fail the check.
        using var scene = Pool(new InputObj(PoolItem.NumberPositive,
            () => new Node("number") { LocalScale = new Vector2(0.5f, 0.5f) }, 1, isDeActive, isHide));
        var pool = scene.Component;

        var copy = pool.GetObj(PoolItem.NumberPositive)!;
        Assert.True(copy.ActiveSelf);
        copy.Position = new Vector2(3, 4);
        copy.LocalScale = new Vector2(2, 3);

        pool.SetObj(copy);
        Assert.Equal(new Vector2(0.5f, 0.5f), copy.LocalScale);
        // With both flags false the copy stays active where it was left, yet it still counts as
        // idle.
        Assert.Equal(!isDeActive, copy.ActiveSelf);
        Assert.Equal(isHide ? HidePos : new Vector2(3, 4), copy.Position);
        Assert.Same(copy, Assert.Single(pool.listDict[PoolItem.NumberPositive]));
    }

    [Fact]
    public void A_copy_destroyed_while_idle_is_passed_over()
    {
        var dots = new CountingTemplate("dot");
        using var scene = Pool(new InputObj(PoolItem.GunDot, dots.Make, 2, isDeActive: true, isHide: false));
        var pool = scene.Component;
        // The last copy in the list would be the next one taken, so destroying it forces the pool
        // to skip a dead node.
        var newest = pool.listDict[PoolItem.GunDot][1];
        newest.Destroy();

        Assert.Equal("dot#1", pool.GetObj(PoolItem.GunDot)!.Name);
        // The list is empty after dot#1, so the pool makes a third copy.
        Assert.Equal("dot#3", pool.GetObj(PoolItem.GunDot)!.Name);
    }

    [Fact]
    public void A_kind_without_template_is_logged_at_set_up_and_gives_nothing()
    {
        using var scene = Pool(new InputObj(PoolItem.UfoEffect, null, 2, isDeActive: true, isHide: false));

        // A kind listed without a template and a kind not listed at all both give null, but their
        // log messages differ.
        Assert.Null(scene.Component.GetObj(PoolItem.UfoEffect));
        Assert.Null(scene.Component.GetObj(PoolItem.GunDot));
        Assert.Equal(new[] { "PoolObj: no template for UfoEffect", "PoolObj: no template for UfoEffect", "PoolObj: GunDot is not pooled" },
            scene.Host.Log.Lines);
    }

    /// <summary>
    /// Pairs the expected log text with a function that prepares the bad node from a fresh pool.
    /// The last case takes a copy and returns it properly first, so the return under test is its
    /// second.
    /// </summary>
    public static TheoryData<string, Func<PoolObj, Node?>> BadReturns => new()
    {
        { "given nothing", _ => null },
        { "has no IndexObj", _ => new Node("stray") },
        { "already idle", pool => pool.listDict[PoolItem.GunDot][0] },
        { "already idle", pool => { var copy = pool.GetObj(PoolItem.GunDot)!; pool.SetObj(copy); return copy; } },
    };

    [Theory]
    [MemberData(nameof(BadReturns))]
    public void A_bad_return_is_logged_and_changes_nothing(string logged, Func<PoolObj, Node?> visual)
    {
        using var scene = Pool(new InputObj(PoolItem.GunDot, new CountingTemplate("dot").Make, 1, isDeActive: true, isHide: false));
        var pool = scene.Component;
        var node = visual(pool);
        // Counted after the node is prepared, since preparing it may itself take and return a
        // copy.
        int idle = pool.listDict[PoolItem.GunDot].Count;

        pool.SetObj(node);

        Assert.Equal(idle, pool.listDict[PoolItem.GunDot].Count);
        // Exactly one line may be logged, so the preparation has to be silent.
        Assert.Contains(logged, Assert.Single(scene.Host.Log.Lines));
    }
}
