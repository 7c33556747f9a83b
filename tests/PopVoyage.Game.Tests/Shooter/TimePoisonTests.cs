/*
 * Checks one update of the poison countdowns, with two bubbles expiring together, one still
 * counting and one too far up to count. Poison places a bubble with a chosen count and enters it
 * in the board's list before the update runs.
 */
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class TimePoisonTests
{
    private static Bubble Poison(ShotScene scene, int r, int c, int left)
    {
        var poison = scene.Put(BubbleType.TimePoison, r, c);
        poison.data.valueBad = left;
        scene.Board.listTimePoisonBubbles.Add(poison);
        return poison;
    }

    [Fact]
    public void Poisons_running_out_together_each_take_their_moves_and_start_again()
    {
        using var scene = new ShotScene(rows: 20, moves: 20);
        scene.Host.Get<ObjectInstanceManager>().gunController = scene.Gun;
        var first = Poison(scene, 14, 2, 1);
        var second = Poison(scene, 13, 6, 1);
        var slow = Poison(scene, 12, 4, 2);
        // above the play window: it waits
        var far = Poison(scene, 3, 4, 1);
        scene.Board.minRow = 14;

        scene.Board.UpdateTimePoisonBubbles();

        Assert.Equal(20 - 6, scene.GameDefine.NUMBER_SHOTS);
        // Expired counts restart at 3, the slow one drops from 2 to 1, and the far one keeps its
        // 1. The two expiries cost three moves each, hence the 6 above.
        Assert.Equal([3f, 3f, 1f, 1f], new[] { first, second, slow, far }.Select(p => p.data.valueBad));
    }
}
