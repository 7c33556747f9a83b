/*
 * Tests how a popped bubble shows its effect and goes back to the pool. Effect takes a different
 * path by kind and by whether the piece is shown, and EffectWithDelayReturnBall separates the
 * effect from the return. The tests look at two results, the names of the effects on show and the
 * pool's listBubbleDisable, and step frames where the return is meant to come later.
 */
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class BubblePopTests
{
    [Fact]
    public void A_shown_plain_bubble_shrinks_then_pops_on_the_board_and_goes_back_to_the_pool()
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(BubbleType.Normal, BubbleColor.Blue);

        // The score shows at once, but the bubble stays out of the pool because it still has to
        // shrink on screen.
        bubble.Effect(bubbleWin: false, scoreWin: 0);
        Assert.Contains("EffScore", scene.ShownEffects());
        Assert.DoesNotContain(bubble, scene.Pool.listBubbleDisable);

        scene.Host.Step(2);
        Assert.True(bubble.Node.LocalScale.X < 1f);

        // Past the shrink time by three frames, so the pop at its end has surely run.
        scene.Host.StepSeconds(bubble.durationEffectOut + 0.05f);
        Assert.Contains(bubble, scene.Pool.listBubbleDisable);
        // The pop is looked for under the board, because the bubble itself is already back in the
        // pool.
        Assert.Contains("Pop_Blue", scene.Board.Children.Where(n => n.ActiveInHierarchy).Select(n => n.Name));
    }

    [Fact]
    public void A_hidden_plain_bubble_goes_to_the_pool_at_once_with_its_score_but_no_effect()
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(BubbleType.Normal, BubbleColor.Red);
        // With nothing on screen to shrink there is no wait and no pop effect. The score alone is
        // shown.
        bubble.SetActive(false);

        bubble.Effect(bubbleWin: false, scoreWin: 0);

        Assert.Contains(bubble, scene.Pool.listBubbleDisable);
        Assert.Equal(["EffScore"], scene.ShownEffects());
    }

    /// <summary>
    /// These kinds skip the shrink, so no frame is stepped between the call and the checks.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.Iron, "IronBreak")]
    [InlineData(BubbleType.Bomb, "Explosion")]
    [InlineData(BubbleType.Gold, "GoldShine")]
    public void Other_kinds_show_their_own_effect_and_go_back_at_once(BubbleType kind, string effect)
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(kind, BubbleColor.None);

        bubble.Effect(bubbleWin: false, scoreWin: 0);

        Assert.Contains(bubble, scene.Pool.listBubbleDisable);
        Assert.Contains(effect, scene.ShownEffects());
    }

    /// <summary>
    /// Unlike a hidden plain bubble, a hidden one of this kind is neither returned nor scored.
    /// </summary>
    [Fact]
    public void A_hidden_group_bubble_is_left_alone()
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(BubbleType.Color3, BubbleColor.Green);
        bubble.SetActive(false);

        bubble.Effect(bubbleWin: false, scoreWin: 0);

        Assert.DoesNotContain(bubble, scene.Pool.listBubbleDisable);
        Assert.Empty(scene.ShownEffects());
    }

    [Fact]
    public void A_lightning_pop_shows_at_once_and_returns_the_piece_after_its_delay()
    {
        using var scene = new PieceScene();
        var bubble = scene.Place(BubbleType.Normal, BubbleColor.Yellow);

        bubble.EffectWithDelayReturnBall(0.5f);
        Assert.Contains("Pop_Yellow", scene.ShownEffects());
        // The two waits bracket the 0.5 s delay: still out at 0.45 s, back by 0.55 s.
        scene.Host.StepSeconds(0.45f);
        Assert.DoesNotContain(bubble, scene.Pool.listBubbleDisable);
        scene.Host.StepSeconds(0.1f);
        Assert.Contains(bubble, scene.Pool.listBubbleDisable);
    }
}
