/*
 * Checks how a piece comes onto the board, either through Insert, which places it by data ID, or
 * through InsertBullet, which handles a landed shot. A placed piece has to get its look, its
 * starting count, its label and its place in the board's lists, and an occupied cell has to refuse
 * it. A plain shot turns into a piece and gathers its neighbours, while a booster shot is reported
 * to analytics and leaves its cell empty.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class InsertTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    private BubbleData Data(BubbleType type, BubbleColor color = BubbleColor.None) =>
        scene.Board.bubbleManager!.GetData((type, color));

    /// <summary>
    /// For cells that must be free: a refused placement fails here, before the piece is read back
    /// from the grid.
    /// </summary>
    private Bubble Insert(BubbleType type, BubbleColor color, int r, int c)
    {
        bool inserted = scene.Board.Insert(r, c, Data(type, color).ID, false, false);
        Assert.True(inserted);
        return scene.Board.grid[r, c]!;
    }

    [Fact]
    public void A_placed_piece_is_dressed_shown_and_on_its_cell()
    {
        var board = scene.Grid(9);
        var data = Data(BubbleType.Normal, BubbleColor.Red);

        var piece = Insert(BubbleType.Normal, BubbleColor.Red, 3, 4);

        Assert.Equal((3, 4, BubbleType.Normal, data.ID), (piece.row, piece.col, piece.type, piece.data.ID));
        Assert.Equal(board.localPos[3, 4], piece.LocalPos);
        Assert.Same(board.Node, piece.Node.Parent);
        Assert.True(piece.Node.ActiveSelf);
        // The sorting order and the force flag come from the data of the kind, and the status has
        // to be Active as soon as the piece is placed.
        Assert.Equal((BubbleStatus.Active, data.allowForce, data.layer), (piece.status, piece.allowForce, piece.render.SortingOrder));
        Assert.Equal(data.sprite, piece.render.SpriteName);
    }

    [Fact]
    public void Counted_kinds_start_at_their_counts_wear_their_label_and_join_their_lists()
    {
        var board = scene.Grid(9);

        var plaster = Insert(BubbleType.Plaster, BubbleColor.None, 1, 1);
        var poison = Insert(BubbleType.TimePoison, BubbleColor.None, 1, 3);
        var moves = Insert(BubbleType.AddStep5, BubbleColor.Blue, 1, 5);
        var group = Insert(BubbleType.Color3, BubbleColor.Green, 3, 3);

        // Both kinds keep their count in valueBad, 5 for Plaster and 3 for TimePoison; AddStep5
        // has only the fixed label "+5".
        Assert.Equal((5f, 3f), (plaster.data.valueBad, poison.data.valueBad));
        Assert.Equal("5", plaster.childObject!.GetComponent<TextRenderer>()!.Text);
        Assert.Equal("+5", moves.childObject!.GetComponent<TextRenderer>()!.Text);
        Assert.Equal([plaster], board.listPlasterBubbles);
        Assert.Equal([poison], board.listTimePoisonBubbles);
        Assert.Equal([group], board.listGroupColorBubbles);
        // The group is stored on the cells it covers as well: from the odd row 3 it reaches (4,
        // 3).
        Assert.Same(group, board.grid[4, 3]);
        Assert.Equal(board.GetLocalPos(BubbleType.Color3, 3, 3), group.LocalPos);
    }

    [Fact]
    public void An_occupied_cell_refuses_the_piece_and_logs_both_kinds()
    {
        var board = scene.Grid(9);
        var there = Insert(BubbleType.Plaster, BubbleColor.None, 2, 2);

        bool inserted = board.Insert(2, 2, Data(BubbleType.Normal, BubbleColor.Blue).ID, false, false);

        Assert.False(inserted);
        Assert.Same(there, board.grid[2, 2]);
        // The log names the refused kind first and the one already on the cell second.
        Assert.True(scene.Host.Log.Contains("Have Bug : Normal-------------------Plaster"));
    }

    [Fact]
    public void On_a_turned_field_a_piece_is_placed_turned_about_the_centre_cell()
    {
        var board = scene.Grid(9, ModeGame.Buddy_Middle);
        // Placing the RotateBuddy sets mapCenter to its cell. This has to come before the angle,
        // since later pieces are turned about that cell.
        var centre = Insert(BubbleType.RotateBuddy, BubbleColor.None, 4, 4);
        Assert.Equal(new Vec2(4, 4), board.mapCenter);
        board.mapEuler = 180;

        var piece = Insert(BubbleType.Normal, BubbleColor.Blue, 4, 6);

        // Half a turn mirrors a point through the centre, 2 * centre - position, so a piece for
        // two cells to the right shows up two cells to the left.
        var mirrored = 2 * centre.LocalPos - board.localPos[4, 6];
        Assert.True(Vector2.Distance(mirrored, piece.LocalPos) < 1e-4f);
    }

    [Fact]
    public void A_landed_plain_shot_becomes_a_piece_and_its_neighbours_are_gathered_marked()
    {
        var board = scene.Grid(9);
        var left = Insert(BubbleType.Normal, BubbleColor.Red, 2, 3);
        var above = Insert(BubbleType.Normal, BubbleColor.Blue, 1, 4);
        // A mark left from an earlier search. Marked pieces are skipped when neighbours are
        // gathered, so the landing has to clear old marks first or this one would be missing from
        // the list.
        left.visited = true;

        board.InsertBullet(BulletType.Normal, new Vec2(2, 4), Data(BubbleType.Normal, BubbleColor.Red),
            new Vector2(0, 1), board.GetWorldPos(2, 4));

        var shot = board.grid[2, 4]!;
        Assert.Equal(BubbleColor.Red, shot.data.color);
        // In neighbour order, the same row before the row above.
        Assert.Equal([left, above], board.listNearInsert);
        Assert.All(board.listNearInsert.Append(shot), p => Assert.True(p.visited));
        // one red neighbour matches nothing; the end of shot has started
        Assert.Equal((false, true), (board.shot.shootSuccess, board.shot.finishedShoot));
        // A plain shot sends no event; only the boosters are reported.
        Assert.Empty(scene.Analytics.Events);
    }

    [Theory]
    [InlineData(BulletType.Rainbow, "game_scene_use_booster_rainbow")]
    [InlineData(BulletType.Shuriken, "game_scene_use_booster_shuriken")]
    [InlineData(BulletType.Fireball, "game_scene_use_booster_fireball")]
    public void A_booster_shot_is_reported_with_the_level_name(BulletType type, string eventName)
    {
        var board = scene.Grid(9);

        board.InsertBullet(type, new Vec2(2, 4), Data(BubbleType.Normal, BubbleColor.Red), Vector2.UnitY, Vector2.Zero);

        // Two events in this order: the general one with the level name, then the one for the
        // booster used.
        Assert.Equal(["game_scene_use_booster level_name=Text:level_001", eventName], scene.Analytics.Events);
        Assert.Null(board.grid[2, 4]);
    }
}
