/*
 * Checks when the extra queue slot is visible. WithSecondSlot starts with the slot shown and
 * filled, a jump into the launcher then makes the game re-evaluate it against the moves left, and
 * the bonus case goes on to grant moves to the hidden slot.
 */
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Shooter;

/// <summary>The second queued ball (the map booster's extra slot) follows the moves left.</summary>
[Collection("Serial")]
public sealed class SecondSlotTests
{
    private static ShotScene WithSecondSlot(int moves)
    {
        var scene = new ShotScene(moves: moves);
        scene.SetColors(BubbleColor.Red, BubbleColor.Blue);
        scene.Preload.preloadBubbleCount = 2;
        scene.SubPreload.Node.SetActive(true);
        scene.SubPreload.SetSprite(scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Blue)));
        return scene;
    }

    // the ball in hand and the first slot cover the last two moves
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void After_a_ball_jumps_in_the_second_slot_shows_only_while_more_than_two_moves_remain(int moves, bool shown)
    {
        using var scene = WithSecondSlot(moves);

        scene.Preload.JumpToGun(0);
        // Leaves time for the jump to finish before visibility is read.
        scene.Host.StepSeconds(1f);

        Assert.Equal(shown, scene.SubPreload.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Bonus_moves_bring_a_hidden_second_slot_back_when_the_queue_holds_two(int queued, bool shown)
    {
        using var scene = WithSecondSlot(2);
        scene.Preload.JumpToGun(0);
        scene.Host.StepSeconds(1f);
        // Set only after the jump, so both cases start from a slot hidden by the low move count
        // and differ only in the queue size seen by the bonus.
        scene.Preload.preloadBubbleCount = queued;

        scene.Gun.UpdateOutOfMoveBonus(GameDefine.OUTOFMOVE_REWARD);

        Assert.Equal(shown, scene.SubPreload.Node.ActiveSelf);
    }
}
