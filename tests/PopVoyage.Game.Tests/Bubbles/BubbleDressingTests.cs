/*
 * Tests what a bubble wears on top of its plain sprite: animated objects, number labels, the
 * shield, clips and bog pictures. PieceScene places a bubble from the pool, the test dresses or
 * changes it, and then checks the bubble's fields and the pool's idle count. Whatever a bubble
 * takes from the pool must go back when its kind changes or its child is removed, and its fields
 * must be null afterwards. The last test covers how a bubble sits in its cell and turns with the
 * board.
 */
using PopVoyage.Engine.Animation;
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class BubbleDressingTests
{
    [Fact]
    public void A_kind_with_an_animated_object_shows_it_and_a_change_of_kind_returns_it()
    {
        using var scene = new PieceScene();
        int idle = scene.Idle(PoolItem.BubbleBomb);
        var bubble = scene.Place(BubbleType.Bomb, BubbleColor.None);
        var visual = bubble.animObject!;
        Assert.Same(bubble.ball, visual.Parent);
        // The bubble's own renderer has no sprite here. The picture comes from the skeleton's
        // "art" slot, so the two never show together.
        Assert.Equal((null, "bubble_bomb"), (bubble.render.SpriteName, ((SkeletonAnimation)bubble.meshRender!).Skeleton.FindSlot("art")!.Attachment!.Sprite));
        Assert.True(bubble.ballCol.circleCollider.Enabled);

        // One call must reach both renderers, or the animated object would be sorted apart from
        // its bubble.
        bubble.SetLayer(3);
        Assert.Equal((3, 3), (bubble.render.SortingOrder, bubble.meshRender!.SortingOrder));

        bubble.SetSpriteData(scene.Catalogue.GetData((BubbleType.Normal, BubbleColor.Red)));
        Assert.Equal((BubbleType.Normal, "bubble_red"), (bubble.type, bubble.render.SpriteName));
        Assert.Equal((null, null), (bubble.animObject, bubble.meshRender));
        Assert.Equal(idle, scene.Idle(PoolItem.BubbleBomb));
        // The old visual hangs under the pool's node again, so it won't follow the bubble it was
        // taken from.
        Assert.Same(scene.Pool.Node, visual.Parent);
    }

    [Theory]
    [InlineData(BubbleType.AddStep5, BubbleColor.Blue, PoolItem.NumberPositive, "+5")]
    [InlineData(BubbleType.Poison, BubbleColor.Red, PoolItem.NumberNegative, "-2")]
    [InlineData(BubbleType.Plaster, BubbleColor.None, PoolItem.NumberPlaster, "5")]
    public void Number_labels_show_the_counter_upright(BubbleType type, BubbleColor color, PoolItem label, string text)
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(type, color);
        // Turned before the label is added, so a label rotation of 0 shows that the turn was
        // cancelled.
        bubble.SetEuler(30);

        bubble.AddChildObject(label, new Vector2(0, -0.1f));

        var shown = bubble.textMeshValue!;
        Assert.Equal((text, SortingLayers.Default, 0f), (shown.Text, shown.SortingLayer, shown.Node.Rotation));
        bubble.SetTextMeshValue("4");
        Assert.Equal("4", shown.Text);
        bubble.RemoveChildObject();
        Assert.Null(bubble.textMeshValue);
        // The removed label is idle again, which makes six in the pool.
        Assert.Equal(6, scene.Idle(label));
    }

    /// <summary>
    /// A plus is added only to a signed value above zero. Zero gets no sign, and a negative value
    /// brings its own minus.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, "+2.5")]
    [InlineData(0f, true, "0")]
    [InlineData(-2f, true, "-2")]
    [InlineData(3f, false, "3")]
    public void Counter_texts(float value, bool signed, string text) => Assert.Equal(text, Bubble.CounterText(value, signed));

    [Fact]
    public void The_shield_a_clip_and_RemoveAll()
    {
        using var scene = new PieceScene();
        var air = scene.Place(BubbleType.Air, BubbleColor.None);
        air.AddAnimation();
        Assert.Equal(PieceVisuals.Clips["Drift"], air.m_animation!.motion);
        air.AddChildObject(PoolItem.DoubleNormalShield, Vector2.Zero);
        Assert.Equal(PieceVisuals.ShieldSprite, air.bubbleDoubleShield!.SpriteName);
        // Long enough for the drift clip to have changed the ball's scale, so the reset checked
        // below has something to undo.
        scene.Host.StepSeconds(0.7f);
        Assert.NotEqual(Vector2.One, air.ball.LocalScale);

        // Drops the child, the shield and the clip, and also puts the scale back. Otherwise the
        // ball would keep the size the clip had reached.
        air.RemoveAll();

        Assert.Equal((null, null, null), (air.childObject, air.bubbleDoubleShield, air.m_animation));
        Assert.Equal(Vector2.One, air.ball.LocalScale);
    }

    [Fact]
    public void A_bog_shows_the_picture_of_its_hits_left_with_a_pulse()
    {
        using var scene = new PieceScene();
        var bog = scene.Place(BubbleType.Bog, BubbleColor.None);

        bog.UpdateBogGraphic(1);
        Assert.Equal("bubble_bog_1", ((SpriteRenderer)bog.meshRender!).SpriteName);
        scene.Host.StepSeconds(Bubble.BogPulseSeconds);
        Assert.True(bog.ball.LocalScale.X > 1.2f);
        // The pulse grows for one BogPulseSeconds and shrinks for another. The extra 0.02 s is a
        // little more than one frame, so the end is surely passed.
        scene.Host.StepSeconds(Bubble.BogPulseSeconds + 0.02f);
        Assert.Equal(1, bog.ball.LocalScale.X, 4);

        // A level without a picture keeps the last one and writes a log line instead of throwing.
        bog.UpdateBogGraphic(3);
        Assert.Equal("bubble_bog_1", ((SpriteRenderer)bog.meshRender!).SpriteName);
        Assert.Contains("Bubble: no bog picture for level 3", scene.Host.Log.Lines);
    }

    [Fact]
    public void Placing_and_turning_with_the_board()
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(BubbleType.Normal, BubbleColor.Blue, 4, 5, new Vector2(5.5f, -3));
        // IsMain takes row then column, and the swapped pair must fail.
        Assert.Equal((new Vector2(5.5f, -3), true, false), (bubble.LocalPos, bubble.IsMain(4, 5), bubble.IsMain(5, 4)));

        bubble.SetEuler(20);
        scene.Board.LocalRotation = 45;
        bubble.SetRotation(45);
        // The node's 20 degrees and the board's 45 add up to 65, while the ball is turned back by
        // as much and stays upright.
        Assert.Equal(65, bubble.Node.Rotation, 3);
        Assert.Equal(0, bubble.ball.Rotation, 3);
    }
}
