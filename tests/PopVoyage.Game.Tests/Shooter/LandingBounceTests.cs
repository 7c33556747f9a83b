/*
 * Checks which bubbles AddForce sets in motion when a shot arrives: the one in the given cell or,
 * if that cell is empty, those next to it. The running flag of each bubble shows whether it was
 * knocked.
 */
using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class LandingBounceTests
{
    private static void Place(ShotScene scene, int r, int c)
    {
        int id = scene.Board.bubbleManager!.GetID((BubbleType.Normal, BubbleColor.Red));
        // A failed insert stops the test here, before it can look like a missing knock.
        Assert.True(scene.Board.Insert(r, c, id, false, false));
    }

    [Fact]
    public void A_shot_in_its_cell_knocks_itself_and_an_empty_cell_knocks_its_neighbours()
    {
        using var scene = new ShotScene(rows: 8);
        Place(scene, 3, 4);
        Place(scene, 3, 5);
        // Too far from (4, 5) to be a neighbour, so it must stay still.
        Place(scene, 3, 9);

        // (4, 5) is empty: its upper neighbours on an even row are (3, 4) and (3, 5)
        scene.Shot.AddForce(new Vec2(4, 5), Vector2.UnitY);
        Assert.True(scene.Board.grid[3, 4]!.running);
        Assert.True(scene.Board.grid[3, 5]!.running);
        Assert.False(scene.Board.grid[3, 9]!.running);

        Assert.True(scene.Host.StepUntil(() => !scene.Board.grid[3, 4]!.running && !scene.Board.grid[3, 5]!.running, 600));
        scene.Shot.AddForce(new Vec2(3, 9), Vector2.UnitY);
        Assert.True(scene.Board.grid[3, 9]!.running);
    }
}
