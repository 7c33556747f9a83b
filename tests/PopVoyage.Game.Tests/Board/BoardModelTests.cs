using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>The grid's rules on plain pieces, with no scene.</summary>
public sealed class BoardModelTests
{
    private sealed class Piece(BubbleType kind, BubbleColor color, int row, int col) : IBoardPiece
    {
        public BubbleType Kind { get; } = kind;
        public BubbleColor Color { get; } = color;
        public bool IsActive { get; set; } = true;
        public int Row { get; set; } = row;
        public int Col { get; set; } = col;
    }

    private readonly BoardModel<Piece> model = new();
    private bool[,] marks = new bool[0, 0];

    public BoardModelTests() => model.Reset(8, 6);

    private Piece Put(int r, int c, BubbleColor color = BubbleColor.Red, BubbleType kind = BubbleType.Normal)
    {
        var piece = new Piece(kind, color, r, c);
        Assert.True(model.Place(piece, kind, r, c));
        return piece;
    }

    // The shot lands in (3, 2) and is listed first, as the board's match lists it.
    private (List<Piece> group, int gold) MatchFrom(Piece shot, bool countGold = true)
    {
        marks = model.ClearMarks(marks);
        var group = new List<Piece> { shot };
        marks[shot.Row, shot.Col] = true;
        int gold = 0;
        model.FillSimilar(shot.Row, shot.Col, shot.Color, group, marks, ref gold, countGold);
        return (group, gold);
    }

    [Theory]
    // a shot joined to two of its colour pops; to one, not; a Gold beside the pair goes along but never counts
    [InlineData("R R", 3, true)]
    [InlineData("R", 2, false)]
    [InlineData("R G", 3, false)]
    [InlineData("R R G", 4, true)]
    // another colour in between breaks the chain
    [InlineData("B R", 1, false)]
    public void A_landed_shot_pops_with_at_least_two_of_its_colour_joined(string chain, int found, bool pops)
    {
        // the chain runs up column 2 from the shot at (3, 2): (2, 2), (1, 2), (0, 2) share edges on this offset grid
        var shot = Put(3, 2);
        var cells = new[] { (2, 2), (1, 2), (0, 2) };
        var kinds = chain.Split(' ');
        for (int i = 0; i < kinds.Length; i++)
        {
            var (r, c) = cells[i];
            switch (kinds[i])
            {
                case "R": Put(r, c); break;
                case "B": Put(r, c, BubbleColor.Blue); break;
                case "G": Put(r, c, BubbleColor.None, BubbleType.Gold); break;
            }
        }

        var (group, gold) = MatchFrom(shot);

        Assert.Equal(found, group.Count);
        Assert.Equal(pops, BoardModel<Piece>.IsPoppingGroup(group, gold, cellEmpty: false));
    }

    [Fact]
    public void A_match_skips_pieces_that_are_popping_and_with_the_gold_rule_off_gold_joins_only_by_colour()
    {
        var shot = Put(3, 2);
        Put(2, 2).IsActive = false;
        Put(3, 3);
        // beside the second red, not the shot: the rule must hold past the first step
        Put(3, 4, BubbleColor.None, BubbleType.Gold);

        Assert.Equal([shot, model.grid[3, 3]!], MatchFrom(shot, countGold: false).group);
        Assert.Equal(3, MatchFrom(shot).group.Count);
    }

    [Fact]
    public void What_no_anchor_holds_is_floating_and_a_multi_cell_piece_holds_on_every_cell()
    {
        // a column hanging from the top row, a loose pair below a gap, and a three-cell piece
        // (main cell (2, 4), covering (3, 4) and (3, 3)) held only through (3, 3)
        Put(0, 0);
        Put(1, 0);
        Put(3, 0);
        Put(4, 0);
        foreach (int r in new[] { 0, 1, 2, 3 }) Put(r, 2);
        var big = new Piece(BubbleType.Color3, BubbleColor.Red, 2, 4);
        Assert.True(model.Place(big, BubbleType.Color3, 2, 4));
        var coveredCells = MathUtils.GetRef(BubbleType.Color3, 2, 4);
        Assert.All(coveredCells, cell => Assert.Same(big, model.grid[cell.R, cell.C]));

        marks = model.ClearMarks(marks);
        model.MarkHeldFromTop(marks);

        Assert.Equal(2, model.CountUnheld(marks));
        Assert.False(marks[3, 0] || marks[4, 0]);
        Assert.True(marks[2, 4]);
        Assert.True(model.IsAlone(6, 3));
        Assert.False(model.IsAlone(2, 0));
    }

    [Fact]
    public void An_occupied_cell_refuses_a_second_piece()
    {
        var first = Put(2, 2);
        Assert.False(model.Place(new Piece(BubbleType.Normal, BubbleColor.Blue, 2, 2), BubbleType.Normal, 2, 2));
        Assert.Same(first, model.grid[2, 2]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 1.25f)]
    public void Every_cell_centre_snaps_back_to_its_cell_and_a_point_half_way_rounds_to_the_even_column(float fixMapX, float mapY)
    {
        var define = new GameDefine { ROW_HEIGHT = 0.8660254f, MAP_TOP = GameDefine.SCREEN_TOP };
        for (int r = 0; r < model.row; r++)
            for (int c = 0; c < model.col; c++)
                Assert.Equal((r, c), BoardModel<Piece>.CellIndexOf(MathUtils.CellLocalPos(define, r, c, fixMapX, mapY), define, fixMapX, mapY));

        var between = (MathUtils.CellLocalPos(define, 0, 1, fixMapX, mapY) + MathUtils.CellLocalPos(define, 0, 2, fixMapX, mapY)) / 2;
        Assert.Equal((0, 2), BoardModel<Piece>.CellIndexOf(between, define, fixMapX, mapY));
    }

    [Fact]
    public void Free_cells_take_a_shot_and_the_nearest_one_wins()
    {
        Put(1, 1);
        Put(1, 2, BubbleColor.None, BubbleType.Air);
        for (int r = 0; r < model.row; r++)
            for (int c = 0; c < model.col; c++) model.localPos[r, c] = new Vector2(c + (r % 2 == 0 ? 0.5f : 1f), -r);

        Assert.False(model.IsFree(1, 1));
        Assert.True(model.IsFree(1, 2));
        Assert.False(model.IsFree(-1, 0));
        Assert.True(model.IsWallCell(1, model.col - 1));
        Assert.False(model.IsWallCell(2, model.col - 1));
        Assert.Equal(new Vec2(2, 3), model.Nearest(new Vector2(3.4f, -2.1f), [new Vec2(2, 2), new Vec2(2, 3)]));
        // farther than two cells: the first candidate
        Assert.Equal(new Vec2(2, 2), model.Nearest(new Vector2(30f, 0f), [new Vec2(2, 2), new Vec2(2, 3)]));
    }
}
