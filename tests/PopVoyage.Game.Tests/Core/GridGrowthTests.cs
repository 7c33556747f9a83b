/*
 * Checks the MathUtils methods that add rows or columns to a board in play. The constructor sets
 * up a 9 by 11 grid with two single and two large pieces; Grow then passes the size, grid and
 * positions by reference, so each operation replaces the fields the next one works on. Pieces must
 * stay where they are on screen although their row and column numbers change, and GameDefine must
 * follow the new size.
 */
using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class GridGrowthTests
{
    /// <summary>
    /// Row and Col can be set because growing at the top or left renumbers the pieces.
    /// </summary>
    private sealed class Piece(BubbleType type, int row, int col) : IGridPiece
    {
        public BubbleType Type { get; } = type;
        public int Row { get; set; } = row;
        public int Col { get; set; } = col;
    }

    private const float FixMapX = 0.5f, MapY = 1.25f;
    private int row = 9, col = 11;
    private Piece?[,] grid;
    private Vector2[,] localPos;
    private readonly List<Piece> pieces = new();
    private readonly GameDefine GameDefine = new();

    public GridGrowthTests()
    {
        GameDefine.ROW_HEIGHT = 0.8660254f;
        GameDefine.MAP_TOP = GameDefine.SCREEN_TOP;
        (GameDefine.ROW, GameDefine.COL) = (row, col);
        // The size and top edge are set in GameDefine first, since CellLocalPos is given that
        // object to work out each position.
        grid = new Piece?[row, col];
        localPos = new Vector2[row, col];
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++) localPos[r, c] = MathUtils.CellLocalPos(GameDefine, r, c, FixMapX, MapY);
        // The first two pieces touch the left edge and the top right corner. The last test refers
        // to them by index, so their order matters.
        Place(BubbleType.Normal, 4, 0);
        Place(BubbleType.Normal, 0, 10);
        Place(BubbleType.Color7, 3, 5);   // its same-row cells lie left and right of the main cell
        Place(BubbleType.Color3, 6, 2);
    }

    /// <summary>
    /// Stores the same object in the main cell and in each cell GetRef adds, while Row and Col keep
    /// the main cell only.
    /// </summary>
    private void Place(BubbleType type, int r, int c)
    {
        var piece = new Piece(type, r, c);
        pieces.Add(piece);
        grid[r, c] = piece;
        foreach (var cell in MathUtils.GetRef(type, r, c)) grid[cell.R, cell.C] = piece;
    }

    /// <summary>
    /// An unknown name does nothing; the size check in the test would then fail.
    /// </summary>
    private void Grow(string operation)
    {
        switch (operation)
        {
            case "Bottom": MathUtils.AddBottomRow(GameDefine, ref row, ref col, ref grid, ref localPos, FixMapX, MapY); break;
            case "Top": MathUtils.AddTopRow(GameDefine, ref row, ref col, ref grid, ref localPos, FixMapX, MapY); break;
            case "Left": MathUtils.AddLeftCol(GameDefine, ref row, ref col, ref grid, ref localPos, FixMapX, MapY); break;
            case "Right": MathUtils.AddRightCol(GameDefine, ref row, ref col, ref grid, ref localPos, FixMapX, MapY); break;
        }
    }

    /// <summary>
    /// Top adds two rows and the others add one row or column, so the last case ends at 9 + 1 + 2 =
    /// 12 rows and 11 + 3 = 14 columns. Two rows keep each piece's row parity, on which the cells
    /// from GetRef depend: row 4 becomes 6, still even.
    /// </summary>
    [Theory]
    [InlineData("Bottom", 10, 11)]
    [InlineData("Top", 11, 11)]
    [InlineData("Left", 9, 12)]
    [InlineData("Right", 9, 12)]
    [InlineData("Left Bottom Top Right Left", 12, 14)]
    public void Growing_keeps_every_bubble_where_it_is_and_lines_new_cells_up(string operations, int rows, int cols)
    {
        // Positions are noted by piece, not by cell, because the cell numbers are about to change.
        var before = pieces.ToDictionary(p => p, p => localPos[p.Row, p.Col]);

        foreach (var operation in operations.Split(' ')) Grow(operation);

        Assert.Equal((rows, cols), (row, col));
        Assert.Equal((rows, cols), (GameDefine.ROW, GameDefine.COL));
        foreach (var piece in pieces)
        {
            // Compared exactly, without the tolerance used for recomputed positions below.
            Assert.Equal(before[piece], localPos[piece.Row, piece.Col]);
            Assert.Same(piece, grid[piece.Row, piece.Col]);
            // The covered cells are worked out again from the new main cell, so a large piece must
            // have moved as a whole.
            foreach (var cell in MathUtils.GetRef(piece.Type, piece.Row, piece.Col)) Assert.Same(piece, grid[cell.R, cell.C]);
        }
        // The pieces cover 1 + 1 + 7 + 3 = 12 cells. A higher count would mean that a reference
        // was left behind in an old cell.
        Assert.Equal(pieces.Sum(p => MathUtils.GetRef(p.Type, 0, 0).Length + 1), grid.Cast<Piece?>().Count(p => p is not null));
        // Old and new cells alike must match a fresh computation with the GameDefine that growing
        // has updated.
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
                Assert.True(Vector2.Distance(MathUtils.CellLocalPos(GameDefine, r, c, FixMapX, MapY), localPos[r, c]) < 1e-4f,
                    $"cell ({r}, {c}) is off its row and column");
    }

    [Fact]
    public void Two_top_rows_move_every_main_cell_down_two_rows_and_raise_the_top()
    {
        Grow("Top");

        // The piece from row 4 is now in row 6, and the one from (0, 10) is found at (2, 10).
        Assert.Equal(6, pieces[0].Row);
        Assert.Same(pieces[1], grid[2, 10]);
        // The top rises by the height of both new rows, which lets the old rows keep their
        // positions under higher numbers.
        Assert.Equal(GameDefine.SCREEN_TOP + 2 * GameDefine.ROW_HEIGHT, GameDefine.MAP_TOP, 5);
    }
}
