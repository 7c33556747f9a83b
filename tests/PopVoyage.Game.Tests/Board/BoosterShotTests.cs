/*
 * Lands booster shots straight on a hand-laid board and checks which cells they clear, which they
 * spare and what the aim preview rings. Each test empties the field with Grid, places its pieces,
 * then sends one booster through Fire, or calls the board's SetSelected methods for the aim. Some
 * effects are checked right after the landing, while others need the host stepped on first.
 * Placement matters because pieces cut off from the top row can drop, so several layouts include
 * pieces that only hold others up.
 */
using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class BoosterShotTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no pieces, counters or log lines
    /// carry over from one test to the next.
    /// </summary>
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Calls the landing directly, with no aiming or flight, so (r, c) is exactly the cell the
    /// booster acts from and should be left empty by the test. The red data goes along with every
    /// booster.
    /// </summary>
    private void Fire(BulletType booster, int r, int c) =>
        scene.Board.InsertBullet(booster, new Vec2(r, c), scene.Data(BubbleType.Normal, BubbleColor.Red), Vector2.UnitY,
            scene.Board.GetWorldPos(r, c));

    [Fact]
    public void A_rainbow_beside_a_lone_red_pops_it_by_breaking_what_lies_around()
    {
        scene.Grid(6);
        // The blue touches the red but not the landing cell two rows below, so it shows how far
        // the breaking reaches.
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 1, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Red, 2, 4);

        Fire(BulletType.Rainbow, 3, 4);

        Assert.False(scene.Occupied(2, 4));
        Assert.True(scene.Occupied(1, 4));
        Assert.False(scene.Occupied(3, 4)); // the rainbow itself never joins the grid
        // The red goes although it is one short of a group with the rainbow, and this pop leaves
        // the success count at zero.
        Assert.Equal(0, GameDefine.NUMBER_SUCCESS);
        Assert.True(scene.Board.shot.fireSpecial);
    }

    [Fact]
    public void A_rainbow_beside_a_shielded_pair_strips_the_shield_and_breaks_nothing_around()
    {
        scene.Grid(6);
        // The two blues tie (2, 4) to the top row through (1, 3). Without them the stripped red
        // would hang on nothing once (1, 4) pops, and could fall before it is checked.
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, 3);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 1, 3);
        scene.Place(BubbleType.Normal, BubbleColor.Red, 1, 4);
        scene.Place(BubbleType.DoubleNormal, BubbleColor.Red, 2, 4);
        // a kind the rainbow does not match but would break if it broke around the cell
        var buddy = scene.Place(BubbleType.Buddy, BubbleColor.Blue, 3, 3);

        Fire(BulletType.Rainbow, 3, 4);
        scene.Host.StepSeconds(0.5f);

        Assert.False(scene.Occupied(1, 4));
        // The shielded red counts towards the group but only loses its shield: the cell now holds
        // a plain piece, while its unshielded partner at (1, 4) is gone.
        Assert.Equal(BubbleType.Normal, scene.Board.grid[2, 4]!.type);
        Assert.Same(buddy, scene.Board.grid[3, 3]);
    }

    [Fact]
    public void A_rainbow_between_two_groups_breaks_the_ice_beside_each_of_them()
    {
        scene.Grid(6);
        scene.Reds((2, 4), (1, 4));
        var redIce = scene.Place(BubbleType.Ice, BubbleColor.None, 0, 4);
        // The yellow pair holds the second ice up from the top row. It touches neither the rainbow
        // nor the blue group, so it takes no part in the match.
        scene.Place(BubbleType.Normal, BubbleColor.Yellow, 0, 6);
        scene.Place(BubbleType.Normal, BubbleColor.Yellow, 1, 6);
        var blueIce = scene.Place(BubbleType.Ice, BubbleColor.None, 2, 6);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 3, 5);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 3, 6);

        Fire(BulletType.Rainbow, 3, 4);
        scene.Host.StepSeconds(0.12f);

        foreach (var (ice, color) in new[] { (redIce, BubbleColor.Red), (blueIce, BubbleColor.Blue) })
        {
            // The cell is read again because the check is about what stands there now: a plain
            // piece in the colour of the group that touched the ice, red at (0, 4) and blue at (2,
            // 6).
            var now = scene.Board.grid[ice.row, ice.col]!;
            Assert.Equal((BubbleType.Normal, color), (now.type, now.data.color));
        }
    }

    [Fact]
    public void The_rainbow_preview_rings_a_group_but_not_the_gold_beyond_it()
    {
        var board = scene.Grid(6);
        var group = new[] { scene.Place(BubbleType.Normal, BubbleColor.Red, 2, 4), scene.Place(BubbleType.Normal, BubbleColor.Red, 1, 4) };
        var gold = scene.Place(BubbleType.Gold, BubbleColor.None, 0, 4);

        board.SetSelectedRainBow(new Vec2(3, 4));

        // The comparison includes order: the red beside the landing cell comes first, then the one
        // behind it.
        Assert.Equal(group, board.listBubblesRainbow);
        Assert.Empty(gold.borderRotate);
        Assert.All(board.listBubblesRainbow, b => Assert.Single(b.borderRotate));
    }

    // the column above the landing cell is cut, at most six cells of it, the landing cell itself never
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(8, 2, 8)]
    public void A_shuriken_cuts_straight_up_its_column(int landRow, int firstCut, int endCut)
    {
        var board = scene.Grid(10);
        for (int r = 0; r < board.row - 1; r++)
        {
            // column 3 holds column 4 up when its cells go
            scene.Place(BubbleType.Normal, BubbleColor.Blue, r, 3);
            // The landing cell stays empty for the shot. The bottom row is left empty as well, so
            // from row 8 there are eight filled cells above, of which rows 7 to 2 are cut and rows
            // 1 and 0 remain.
            if (r != landRow) scene.Place(BubbleType.Normal, BubbleColor.Blue, r, 4);
        }

        Fire(BulletType.Shuriken, landRow, 4);
        // The cut climbs in timed steps, so the wait covers the full reach plus a small margin.
        scene.Host.StepSeconds(GameController.ShurikenReach * GameController.ShurikenStepSeconds + 0.05f);

        for (int r = 0; r < board.row - 1; r++)
        {
            if (r == landRow) continue;
            // endCut is exclusive, so landing in row 0 gives an empty range and the whole column
            // must survive, including the rows below the shot.
            bool cut = r >= firstCut && r < endCut;
            Assert.Equal(!cut, scene.Occupied(r, 4));
        }
        Assert.True(board.shot.finishedShoot);
    }

    [Fact]
    public void A_fireball_blasts_its_area_but_spares_the_protected_and_lets_a_star_go_off_by_itself()
    {
        var board = scene.Grid(7);
        var sky = scene.Place(BubbleType.Sky, BubbleColor.None, 2, 4);
        var rotate = scene.Place(BubbleType.RotateBuddy, BubbleColor.None, 2, 5);
        var iron = scene.Place(BubbleType.IronBuddy, BubbleColor.None, 3, 6);
        var star = scene.Place(BubbleType.Star, BubbleColor.None, 4, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Green, 1, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Green, 0, 0); // outside the area

        Fire(BulletType.Fireball, 3, 4);

        Assert.False(scene.Occupied(1, 4));
        // Passes whether the cell is empty or holds another piece; only the sky piece itself must
        // be gone.
        Assert.NotSame(sky, board.grid[2, 4]);
        Assert.False(scene.Host.Log.Contains("already idle"));
        Assert.Same(rotate, board.grid[2, 5]);
        Assert.Same(iron, board.grid[3, 6]);
        Assert.Same(star, board.grid[4, 4]);
        // The star is still on the grid at this point, but the schedule has already taken it on,
        // so the blast does not pop it directly.
        Assert.Contains(star, board.specialSchedule!.Handled);
        Assert.True(scene.Occupied(0, 0));
    }

    [Fact]
    public void The_aim_rings_follow_each_booster_and_go_back_on_reset()
    {
        var board = scene.Grid(6);
        scene.Fill();
        // One gap is the landing cell, the other a hole in the shuriken's path: of the five rows
        // above, only 4, 2, 1 and 0 can be ringed.
        board.grid[5, 4] = board.grid[3, 4] = null;

        // a shuriken from row 5 rings rows 4 down to 0 where a bubble is
        board.SetSelectedShuriken(new Vec2(5, 4));
        Assert.Equal(4, board.listObjBoostSelected.Count);
        board.ResetSelectedShuriken();
        Assert.Empty(board.listObjBoostSelected);

        board.SetSelectedFireball(new Vec2(5, 4));
        // Distinct keeps a piece that covers several cells from counting more than once, and the
        // pattern drops empty cells.
        int ringed = board.grid.Cast<Bubble?>().Distinct().Count(b => b is { borderRotate.Count: > 0 });
        Assert.Equal(BubbleEffect.GetListNear2Round(board, 5, 4, -1).Count, ringed);
        board.ResetSelectedBubbles();
        Assert.All(board.grid.Cast<Bubble?>(), b => Assert.Empty(b?.borderRotate ?? []));
    }
}
