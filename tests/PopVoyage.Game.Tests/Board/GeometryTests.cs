/*
 * Pins down the hexagonal layout: where cells lie, which cells are neighbours, which cells a
 * multi-cell piece covers, and how scroll and rotation turn local positions into world ones. Rows
 * alternate by half a cell, so neighbour offsets depend on whether the row is odd or even, and
 * most expected values here follow from that. Pieces are put on the shared scene's board and its
 * lookups are compared with cells worked out by hand.
 */
using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class GeometryTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    private static (int, int)[] Cells(IEnumerable<Bubble> pieces) => pieces.Select(p => (p.row, p.col)).ToArray();

    [Theory]
    [InlineData("type_4", 0.5f, 1f)]
    [InlineData("type_2", 1f, 1.5f)]
    public void Even_rows_sit_half_a_cell_left_of_odd_rows_and_Buddy_Middle_shifts_all_by_half(string goal, float x00, float x10)
    {
        using var level = new BoardScene(LevelJson.Level(goal, (1, 2, 3), (111, 1, 4)));
        var board = level.Board;

        Assert.Equal(x00, board.localPos[0, 0].X, 5);
        Assert.Equal(x10, board.localPos[1, 0].X, 5);
        Assert.Equal(x00 + 3, board.localPos[2, 3].X, 5);
        Assert.Equal(GameDefine.SCREEN_TOP - 2 * 0.8660254f, board.localPos[2, 0].Y, 4);
        // Half a cell sideways and 0.8660254 down give 0.25 + 0.75 = 1, so cells that touch across
        // rows are one unit apart, just like those within a row.
        Assert.Equal(1f, Vector2.Distance(board.localPos[1, 0], board.localPos[2, 0]), 4);
    }

    /// <summary>
    /// The numbers are row and column pairs, the row below first and the row above last. An even
    /// row touches columns c - 1 and c of the rows beside it, an odd row c and c + 1, so (3, 0) has
    /// five neighbours and (2, 0) three.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 3, 0, 2, 1, 1, 0 })]
    [InlineData(3, 0, new[] { 4, 0, 4, 1, 3, 1, 2, 0, 2, 1 })]
    [InlineData(3, 10, new[] { 4, 10, 3, 9, 2, 10 })]
    public void Neighbours_come_in_the_fixed_order_and_cells_off_the_grid_are_left_out(int r, int c, int[] expected)
    {
        scene.Grid(9);
        scene.Fill();

        var cells = Cells(scene.Board.GetListBubblesNearCell(new Vec2(r, c)));

        Assert.Equal(expected.Chunk(2).Select(p => (p[0], p[1])), cells);
    }

    [Fact]
    public void A_three_cell_piece_covers_the_triangle_below_it_is_drawn_at_its_average_and_is_found_once()
    {
        var board = scene.Grid(9);
        var group = scene.Put(BubbleType.Color3, 4, 3);
        var other = scene.Put(BubbleType.Normal, 3, 4);

        // From an even row the piece covers its own column and the one to the left in the row
        // below: (4, 3) takes (5, 3) and (5, 2).
        Assert.Same(group, board.grid[5, 3]);
        Assert.Same(group, board.grid[5, 2]);
        var average = (board.localPos[4, 3] + board.localPos[5, 3] + board.localPos[5, 2]) / 3;
        Assert.Equal(average, board.GetLocalPos(BubbleType.Color3, 4, 3));

        // (4, 4) touches the piece on (4, 3) and (5, 3)
        Assert.Equal([group, other], board.GetListBubblesNearCell(new Vec2(4, 4)));
        var marked = board.GetListBubblesNearCell(new Vec2(4, 4), 7);
        Assert.Equal([group, other], marked);
        Assert.All(marked, p => Assert.Equal((true, 7), (p.visited, p.idHandle)));
        // Marked pieces are skipped, whatever the new id. A search can thus spread in waves
        // without meeting a piece twice, but needs ClearVisited before the next one.
        Assert.Empty(board.GetListBubblesNearCell(new Vec2(4, 4), 8));

        board.ClearVisited();
        Assert.Equal((false, 0), (group.visited, group.idHandle));
    }

    [Fact]
    public void A_covered_cell_off_the_side_is_not_claimed_and_counts_half_a_cell_right_of_its_column()
    {
        var board = scene.Grid(9);
        var group = scene.Put(BubbleType.Color3, 2, 0);

        Assert.Equal(2, board.grid.Cast<Bubble?>().Count(p => p == group));
        Assert.Same(group, board.grid[3, 0]);
        // The third cell would be (3, -1), which has no stored position. It counts with x = -1 +
        // 0.5 = -0.5 at the height of row 3, and the sum is still divided by three.
        var expected = (board.localPos[2, 0] + board.localPos[3, 0] + new Vector2(-0.5f, board.localPos[3, 0].Y)) / 3;
        Assert.Equal(expected, board.GetLocalPos(BubbleType.Color3, 2, 0));
    }

    [Theory]
    [InlineData(4, 5, 5, 6)]
    [InlineData(3, 5, 4, 7)]
    public void The_ring_around_a_seven_cell_piece_is_every_cell_two_steps_out_each_piece_once(int r, int c, int belowR, int belowC)
    {
        var board = scene.Grid(9);
        var centre = scene.Put(BubbleType.Color7, r, c);
        var below = scene.Put(BubbleType.Color3, belowR, belowC);
        // Fill comes last, so that the two larger pieces already hold their cells and single
        // bubbles take the rest.
        scene.Fill();

        var ring = board.GetListBubbles7NearCell(new Vec2(r, c));

        // a three-cell piece lies on two ring cells and is listed once; the piece itself never
        Assert.DoesNotContain(centre, ring);
        Assert.Single(ring, b => b == below);
        var cells = ring.Where(b => b != below).Select(b => (b.row - r, b.col - c)).ToHashSet();
        // The first six offsets are the inner ring, which the piece itself covers. Twelve remain,
        // and the three-cell piece takes two of them, which leaves 10 single bubbles.
        var outer = (r % 2 == 0 ? BubbleEffect.Round2Even : BubbleEffect.Round2Odd).Skip(6).ToHashSet();
        Assert.Equal(10, cells.Count);
        Assert.Subset(outer, cells);
    }

    [Fact]
    public void Cells_near_a_cell_include_empty_ones_but_never_the_last_column_or_an_excepted_cell()
    {
        var board = scene.Grid(9);

        var near = board.GetListNearVec2IncludeNull(new Vec2(1, 9), [new Vec2(2, 9)]);

        // Of the six cells around (1, 9), the ones at (2, 10), (1, 10) and (0, 10) are in the last
        // column and (2, 9) is excepted, so two are left.
        Assert.Equal([new Vec2(1, 8), new Vec2(0, 9)], near);
        Assert.Equal([new Vec2(1, 0), new Vec2(0, 1)], board.GetListNearVec2IncludeNull(new Vec2(0, 0), []));
    }

    [Fact]
    public void World_positions_follow_the_scroll_and_a_turned_field_turns_about_its_centre()
    {
        var board = scene.Grid(9);
        scene.Mover.mapY = 2;
        Assert.Equal(board.localPos[3, 3] + new Vector2(0, 2), board.GetWorldPos(3, 3));

        board.mapCenter = new Vec2(4, 4);
        board.mapEuler = 90;
        var centre = board.localPos[4, 4];
        // (4, 5) lies one unit right of the centre; a quarter turn counter-clockwise puts it above
        AssertNear(centre + new Vector2(0, 1), board.GetWorldPos(4, 5));
        // GetDirect turns the opposite way to GetWorldPos: it takes a world direction back into
        // the field's own frame, so right becomes down.
        AssertNear(new Vector2(0, -1), board.GetDirect(new Vector2(1, 0)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");
}
