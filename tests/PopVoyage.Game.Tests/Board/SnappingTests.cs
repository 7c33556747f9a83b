/*
 * Checks how points are turned into cells and pieces: which cell a point falls in, which piece it
 * touches and which free cell a landing ball takes. Field points are positions inside the board,
 * while world points also carry the field's lift and turn and are converted by ToFieldPoint. Tests
 * lay out a grid, often full with a few cells emptied so that only one answer is possible, and
 * then ask the board directly, without stepping time.
 */
using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class SnappingTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;

    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    // x exactly half-way between two cell centres of a row
    [Theory]
    [InlineData(0, 2.0f, 2)]
    [InlineData(0, 3.0f, 2)]
    [InlineData(0, 4.0f, 4)]
    [InlineData(1, 3.5f, 2)]
    [InlineData(1, 4.5f, 4)]
    public void A_point_half_way_between_two_columns_takes_the_even_one(int r, float x, int expectedColumn)
    {
        // In row 0 the centres lie at column + 0.5 and in row 1 at column + 1. So x = 2.0 in row 0
        // lies between columns 1 and 2 and gives 2, while 3.0 lies between 2 and 3 and gives 2
        // again: halves round to the even column.
        var board = scene.Grid(9);
        // The height is the row's own centre, so only the column is in doubt.
        var local = new Vector2(x, board.localPos[r, 0].Y);

        Assert.Equal(new Vec2(r, expectedColumn), board.CellOfFieldPoint(local));
    }

    [Fact]
    public void A_world_point_is_read_in_the_lifted_field()
    {
        var board = scene.Grid(9);
        // The lift and MAP_TOP rise by the same three rows. The way out to the world and back must
        // then still end in the same cell.
        scene.Mover.mapY = 3 * GameDefine.ROW_HEIGHT;
        GameDefine.MAP_TOP += scene.Mover.mapY;

        Assert.Equal(new Vec2(2, 5), board.CellOfFieldPoint(board.ToFieldPoint(board.GetWorldPos(2, 5))));
    }

    [Fact]
    public void CheckPos_answers_the_piece_in_the_cell_else_a_neighbour_within_reach()
    {
        var board = scene.Grid(9);
        var here = scene.Put(BubbleType.Normal, 2, 4);
        var near = scene.Put(BubbleType.Normal, 1, 5);

        Assert.Same(here, board.CheckPos(board.GetWorldPos(2, 4) + new Vector2(0.3f, 0.3f)));
        // (2, 5) is empty; its neighbour (2, 4) comes first in order but lies 1.3 away, (1, 5) 0.6
        var point = board.GetWorldPos(2, 5) + new Vector2(0.3f, 0.3f);
        Assert.Same(near, board.CheckPos(point));
        // Neither (4, 8) nor any of its neighbours holds a piece, so there is nothing to answer.
        Assert.Null(board.CheckPos(board.GetWorldPos(4, 8)));
    }

    // the tracer skips CheckPos in the open field, so nothing may be found there, in a lifted or turned field too
    [Theory]
    [InlineData(-1, 0f, 0f)]
    [InlineData(0, 0f, 0f)]
    [InlineData(4, 0f, 0f)]
    [InlineData(4, 2f, 0f)]
    [InlineData(8, 0f, 0f)]
    [InlineData(4, 0f, 37f)]
    [InlineData(8, 0f, -150f)]
    public void No_point_of_the_open_field_touches_a_piece(int lowestRow, float liftRows, float turned)
    {
        var board = scene.Grid(9);
        scene.Mover.mapY = liftRows * GameDefine.ROW_HEIGHT;
        GameDefine.MAP_TOP += scene.Mover.mapY;
        // Row -1 stands for an empty field. Otherwise one row is filled except for its last
        // column.
        if (lowestRow >= 0)
            for (int c = 0; c < board.col - 1; c++) scene.Put(BubbleType.Normal, lowestRow, c);
        board.mapEuler = turned;

        var open = board.OpenField();
        // Counts the points really tested; an open field that came out empty would otherwise pass
        // without checking anything.
        int inOpen = 0;
        // The raster reaches two units beyond the side walls and the top, so an open field
        // stretching too far would be caught too.
        for (float y = GameDefine.BOTTOM; y < GameDefine.MAP_TOP + 2f; y += 0.05f)
            for (float x = GameDefine.LEFT - 2f; x <= GameDefine.RIGHT + 2f; x += 0.05f)
            {
                var point = new Vector2(x, y);
                if (!open.Contains(point)) continue;
                inOpen++;
                Assert.Null(board.CheckPos(point));
            }
        Assert.True(inOpen > 1000, $"only {inOpen} points in the open field");
        if (lowestRow < 0) return;
        // a point just under the lowest row still touches it, outside the open field
        var under = board.GetWorldPos(lowestRow, 4) - new Vector2(0f, 0.6f);
        Assert.NotNull(board.CheckPos(under));
        Assert.False(open.Contains(under));
    }

    [Fact]
    public void The_odd_rows_last_column_never_takes_a_landing_shot_except_in_Buddy_Middle()
    {
        foreach (var (mode, expected) in new[] { (ModeGame.Pop_The_Top, new Vec2(2, 10)), (ModeGame.Buddy_Middle, new Vec2(1, 10)) })
        {
            // A new grid for each mode, so the pieces of the first round do not stand in the
            // second.
            var board = scene.Grid(9, mode);
            scene.Put(BubbleType.Normal, 0, 10);
            scene.Put(BubbleType.Normal, 1, 9);
            var atWall = board.GetWorldPos(1, 10);

            Assert.Equal(expected, board.GetFreeGridInRadius(atWall));
        }

        // the landing test ignores that cell in every mode while the field is not turned
        var full = scene.Grid(9, ModeGame.Buddy_Middle);
        scene.Fill();
        // The only free cell on the board, so IsHaveNearCell can answer true through this cell
        // alone.
        full.grid[1, 10] = null;
        Assert.False(full.IsHaveNearCell(full.GetWorldPos(1, 10)));
        full.mapCenter = new Vec2(4, 4);
        // A full turn brings each cell back to where it was but still counts as turned, so the
        // changed answer comes from the mode's turn check and not from different positions.
        full.mapEuler = 360;
        Assert.True(full.IsHaveNearCell(full.GetWorldPos(1, 10)));
    }

    [Fact]
    public void An_Air_piece_counts_as_free_and_no_free_cell_logs_and_answers_the_top_corner()
    {
        var board = scene.Grid(9);
        scene.Fill();
        board.grid[3, 3] = null;
        scene.Put(BubbleType.Air, 3, 3);

        Assert.True(board.IsHaveNearCell(board.GetWorldPos(3, 4)));
        Assert.Equal(new Vec2(3, 3), board.GetFreeGridInRadius(board.GetWorldPos(3, 4)));

        // The cells around (6, 6) are all taken and the only free one is three rows up, out of
        // reach. The answer (0, 0) is then an occupied cell.
        Assert.Equal(new Vec2(0, 0), board.GetFreeGridInRadius(board.GetWorldPos(6, 6)));
        Assert.True(scene.Host.Log.Contains("B-U-G"));
    }

    [Fact]
    public void GetNearest_keeps_the_earlier_of_equals_and_the_first_when_none_is_near()
    {
        var board = scene.Grid(9);
        var between = (board.localPos[2, 2] + board.localPos[2, 3]) / 2;

        Assert.Equal(new Vec2(2, 3), board.GetNearest(between, [new Vec2(2, 3), new Vec2(2, 2)]));
        Assert.Equal(new Vec2(2, 2), board.GetNearest(between, [new Vec2(2, 2), new Vec2(2, 3)]));
        // Both cells are far away, and (8, 5) is the nearer, five columns off against ten. The
        // first is still answered, so out of reach the list order decides and not the distance.
        Assert.Equal(new Vec2(8, 0), board.GetNearest(board.localPos[0, 10], [new Vec2(8, 0), new Vec2(8, 5)]));
    }

    public static TheoryData<(int, int)[], (int, int)> FreeGridCases => new()
    {
        // the first ring's first empty cell in neighbour order
        { [(3, 5), (5, 5)], (5, 5) },
        // second ring: the last cell of the first ring that has an empty neighbour wins
        { [(6, 4), (2, 5)], (2, 5) },
        { [(6, 4)], (6, 4) },
        // the last column is never chosen
        { [(4, 10), (8, 9)], (8, 9) },
    };

    [Theory]
    [MemberData(nameof(FreeGridCases))]
    public void GetFreeGrid_searches_ring_by_ring_outward(IEnumerable<(int, int)> empty, (int r, int c) expected)
    {
        var board = scene.Grid(9);
        scene.Fill();
        foreach (var (r, c) in empty) board.grid[r, c] = null;
        // The case expecting column 9 starts in (4, 9), right beside the empty (4, 10), so the
        // search meets the forbidden cell first and has to go on to row 8.
        var start = expected.c == 9 ? new Vec2(4, 9) : new Vec2(4, 5);

        Vec2? result = null;
        board.GetFreeGrid(start, ref result);

        Assert.Equal(new Vec2(expected.r, expected.c), result);
    }

    [Fact]
    public void GetFreeGrid_leaves_a_found_cell_alone_and_gives_up_on_a_full_grid()
    {
        var board = scene.Grid(9);
        scene.Fill();
        var given = new Vec2(7, 7);
        Vec2? result = given;
        board.GetFreeGrid(new Vec2(4, 5), ref result);
        // Same and not Equal: a result already filled in must come back as the very same object.
        Assert.Same(given, result);

        result = null;
        board.GetFreeGrid(new Vec2(4, 5), ref result);
        // Null is the only sign that no cell was found, so a caller has to check for it.
        Assert.Null(result);
    }
}
