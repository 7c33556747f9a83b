/*
 * Checks the pool that hands out bubble pieces and takes them back. GetBubble reuses an idle piece
 * where it can, and SetBubble hides a piece, returns its attached visuals and puts it on the idle
 * list. The tests take or place a piece in a PieceScene, change it, return it and take it again,
 * then look at what was reset and what was kept. They rely on the order of the idle list, because
 * the newest returned piece comes out first.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Bubbles;

namespace PopVoyage.Game.Tests.Level;

public sealed class BubblePoolTests
{
    private static readonly int BubbleLayer = Layers.NameToLayer(GameDefine.LAYER_BUBBLE);

    [Fact]
    public void Pieces_are_reused_newest_first_and_idle_pieces_that_are_gone_or_shown_are_dropped()
    {
        using var scene = new PieceScene();
        var pool = scene.Pool;
        // ToArray makes the four calls once; a lazy sequence would draw new pieces each time it
        // was read.
        var taken = Enumerable.Range(0, 4).Select(_ => pool.GetBubble(1, false)).ToArray();
        Assert.Equal(4, taken.Distinct().Count());
        Assert.All(taken, b => Assert.Same(scene.Board, b.Node.Parent));
        foreach (var bubble in taken) pool.SetBubble(bubble);
        pool.SetBubble(taken[0]);                     // a second return is ignored
        // The idle list keeps the order of return, with no second entry for the first piece.
        Assert.Equal(taken, pool.listBubbleDisable);

        // The two newest idle pieces are made unusable, one by destroying its node and one by
        // showing it while it is still listed.
        taken[3].Node.Destroy();
        taken[2].Node.SetActive(true);

        // The search runs from the end of the list: piece 3 is gone and piece 2 is shown, so both
        // are dropped and piece 1 is handed out.
        Assert.Same(taken[1], pool.GetBubble(1, false));
        Assert.Equal([taken[0]], pool.listBubbleDisable);
        // Forcing a new ball leaves the idle list alone, which is why the next plain request still
        // gets piece 0.
        Assert.NotSame(taken[0], pool.GetBubble(1, forceNewBall: true));
        Assert.Same(taken[0], pool.GetBubble(1, false));
        Assert.Empty(pool.listBubbleDisable);
    }

    [Fact]
    public void A_reused_piece_gets_a_new_record_only_when_the_ID_differs()
    {
        using var scene = new PieceScene();
        var pool = scene.Pool;
        int poison = scene.Catalogue.GetID((BubbleType.Poison, BubbleColor.Red));
        var bubble = pool.GetBubble(poison, false);
        // A fresh poison record starts its counter at -2.
        Assert.Equal((BubbleType.Poison, BubbleColor.Red, -2f), (bubble.data.type, bubble.data.color, bubble.data.valueBad));

        bubble.data.valueBad = -1;                    // the live counter of the piece
        pool.SetBubble(bubble);
        // The ID is unchanged, so the piece keeps its record and the counter stays at -1 instead
        // of going back to -2.
        Assert.Equal(-1, pool.GetBubble(poison, false).data.valueBad);

        pool.SetBubble(bubble);
        var reused = pool.GetBubble(7, false);
        Assert.Same(bubble, reused);
        // Asking for ID 7 replaces the poison record, so the type, the colour and the counter all
        // change together.
        Assert.Equal((BubbleType.Normal, BubbleColor.Yellow, 0f), (reused.type, reused.data.color, reused.data.valueBad));
    }

    [Fact]
    public void A_reused_piece_is_put_back_as_new()
    {
        using var scene = new PieceScene();
        var pool = scene.Pool;
        // Everything a piece can pick up in play is changed here: rotation, colours, sorting,
        // scale, layer and physics. A value left over after reuse would show on the next bubble or
        // change how it collides.
        var bubble = scene.Place(BubbleType.Normal, BubbleColor.Blue);
        bubble.SetEuler(40);
        bubble.preSwitchColor = BubbleColor.Red;
        bubble.render.SortingLayerName = GameDefine.SL_EFFECT;
        bubble.render.Color = Color.White.WithAlpha(0.2f);
        bubble.ball.LocalRotation = 30;
        bubble.ball.LocalScale = new Vector2(2, 2);
        bubble.ball.LocalPosition = new Vector2(0.3f, 0);
        bubble.Node.LocalScale = new Vector2(1.3f, 1.3f);
        bubble.Node.Layer = Layers.NameToLayer(GameDefine.LAYER_ITEM_DROP);
        bubble.ballCol.circleCollider.IsTrigger = true;
        bubble.ballCol.rb.BodyType = RigidbodyType2D.Dynamic;
        pool.SetBubble(bubble);
        Assert.False(bubble.Node.ActiveSelf);

        Assert.Same(bubble, pool.GetBubble(1, false));

        Assert.True(bubble.Node.ActiveSelf);
        Assert.Equal((SortingLayers.Default, 1f), (bubble.render.SortingLayer, bubble.render.Color.A));
        Assert.Equal((0f, Vector2.One, Vector2.Zero), (bubble.ball.LocalRotation, bubble.ball.LocalScale, bubble.ball.LocalPosition));
        Assert.Equal((Vector2.One, BubbleLayer), (bubble.Node.LocalScale, bubble.Node.Layer));
        // The body must be kinematic and asleep again, or a reused piece could move by itself on
        // the board.
        Assert.Equal((false, RigidbodyType2D.Kinematic, false), (bubble.ballCol.circleCollider.IsTrigger, bubble.ballCol.rb.BodyType, bubble.ballCol.rb.IsAwake));
        Assert.Equal(GameDefine.BUBBLE_RADIUS_COLLIDER, bubble.ballCol.circleCollider.Radius);
        Assert.Equal((false, 0f, 0f, BubbleColor.None), (bubble.useFixDirect, bubble.euler, bubble.Node.LocalRotation, bubble.preSwitchColor));
    }

    /// <summary>
    /// A Bomb gives back its child label, while an Air piece stays attached to its own even when
    /// idle.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.Bomb, true)]
    [InlineData(BubbleType.Air, false)]
    public void Returning_a_piece_returns_its_visuals_and_shadow_but_an_Air_piece_keeps_its_child(BubbleType type, bool childReturned)
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(type, BubbleColor.None);
        bubble.AddChildObject(PoolItem.NumberPositive, new Vector2(0, 0.1f));
        bubble.AddAnimation();
        bubble.ballCol.bubbleDropShadow = scene.Pool.GetObj(PoolItem.BubbleShadow);
        bubble.listPreCacheBubbles.Add(bubble);
        var child = bubble.childObject!;
        var anim = bubble.animObject;
        // Counted after the visuals have been drawn from the pool, so each one returned raises its
        // count by exactly one.
        int idleLabels = scene.Idle(PoolItem.NumberPositive), idleBombs = scene.Idle(PoolItem.BubbleBomb), idleShadows = scene.Idle(PoolItem.BubbleShadow);

        scene.Pool.SetBubble(bubble);

        Assert.Equal((idleLabels + (childReturned ? 1 : 0), idleShadows + 1), (scene.Idle(PoolItem.NumberPositive), scene.Idle(PoolItem.BubbleShadow)));
        Assert.Equal(childReturned ? null : child, bubble.childObject);
        // A returned visual is parented to the pool's node, so the parent tells whether it really
        // went back.
        Assert.Equal(childReturned, child.Parent == scene.Pool.Node);
        // The references must be cleared as well; a stale one would let the idle piece reach a
        // visual that another piece has since taken.
        Assert.Null(bubble.m_animation);
        Assert.Null(bubble.ballCol.bubbleDropShadow);
        Assert.Empty(bubble.listPreCacheBubbles);
        if (type == BubbleType.Bomb)
        {
            Assert.Equal(idleBombs + 1, scene.Idle(PoolItem.BubbleBomb));
            Assert.Same(scene.Pool.Node, anim!.Parent);
            Assert.Null(bubble.animObject);
        }
    }
}
