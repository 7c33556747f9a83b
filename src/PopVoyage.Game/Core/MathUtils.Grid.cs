using System.Numerics;

namespace PopVoyage.Game.Core;

public static partial class MathUtils
{
    /// <summary>
    /// Local position of cell (r, c): even rows sit half a cell left of odd rows, rows are
    /// ROW_HEIGHT apart from MAP_TOP down; mapY is the scroll offset at the time.
    /// </summary>
    public static Vector2 CellLocalPos(GameDefine GameDefine, int r, int c, float fixMapX, float mapY) => new(
        c + (r % 2 == 0 ? 0.5f : 1f) + fixMapX - GameDefine.MAP_LEFT,
        GameDefine.MAP_TOP - mapY - GameDefine.ROW_HEIGHT * r);

    /// <summary>One more row at the bottom. Old cells keep their indices and positions.</summary>
    public static void AddBottomRow<T>(GameDefine GameDefine, ref int row, ref int col, ref T?[,] grid, ref Vector2[,] localPos,
        float fixMapX, float mapY) where T : class, IGridPiece
    {
        Grow(ref grid, ref localPos, row + 1, col, 0, 0);
        row++;
        for (int c = 0; c < col; c++) localPos[row - 1, c] = CellLocalPos(GameDefine, row - 1, c, fixMapX, mapY);
        GameDefine.ROW = row;
    }

    /// <summary>
    /// Two more rows on top, so that every row keeps its parity: MAP_TOP rises by two rows
    /// and old cell (j, k) becomes (j + 2, k) with its old position.
    /// </summary>
    public static void AddTopRow<T>(GameDefine GameDefine, ref int row, ref int col, ref T?[,] grid, ref Vector2[,] localPos,
        float fixMapX, float mapY) where T : class, IGridPiece
    {
        Grow(ref grid, ref localPos, row + 2, col, 2, 0);
        row += 2;
        GameDefine.MAP_TOP += 2 * GameDefine.ROW_HEIGHT;
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < col; c++) localPos[r, c] = CellLocalPos(GameDefine, r, c, fixMapX, mapY);
        GameDefine.ROW = row;
    }

    /// <summary>One more column on the left: MAP_LEFT grows by one and old cell (i, j) becomes (i, j + 1).</summary>
    public static void AddLeftCol<T>(GameDefine GameDefine, ref int row, ref int col, ref T?[,] grid, ref Vector2[,] localPos,
        float fixMapX, float mapY) where T : class, IGridPiece
    {
        Grow(ref grid, ref localPos, row, col + 1, 0, 1);
        col++;
        GameDefine.MAP_LEFT += 1;
        for (int r = 0; r < row; r++) localPos[r, 0] = CellLocalPos(GameDefine, r, 0, fixMapX, mapY);
        GameDefine.COL = col;
    }

    /// <summary>One more column on the right. Old cells keep their indices and positions.</summary>
    public static void AddRightCol<T>(GameDefine GameDefine, ref int row, ref int col, ref T?[,] grid, ref Vector2[,] localPos,
        float fixMapX, float mapY) where T : class, IGridPiece
    {
        Grow(ref grid, ref localPos, row, col + 1, 0, 0);
        col++;
        for (int r = 0; r < row; r++) localPos[r, col - 1] = CellLocalPos(GameDefine, r, col - 1, fixMapX, mapY);
        GameDefine.COL = col;
    }

    // Copies both tables into larger ones, old cell (r, c) landing at (r + dr, c + dc), and
    // moves each piece's main cell along.
    private static void Grow<T>(ref T?[,] grid, ref Vector2[,] localPos, int rows, int cols, int dr, int dc)
        where T : class, IGridPiece
    {
        var newGrid = new T?[rows, cols];
        var newPos = new Vector2[rows, cols];
        // Walk backwards: a piece moved by dr, dc lands on a cell already walked, so it is
        // never taken for the main cell of a later one.
        for (int r = grid.GetLength(0) - 1; r >= 0; r--)
            for (int c = grid.GetLength(1) - 1; c >= 0; c--)
            {
                var piece = grid[r, c];
                if (piece is not null && (dr != 0 || dc != 0) && piece.Row == r && piece.Col == c)
                {
                    piece.Row = r + dr;
                    piece.Col = c + dc;
                }
                newGrid[r + dr, c + dc] = piece;
                newPos[r + dr, c + dc] = localPos[r, c];
            }
        grid = newGrid;
        localPos = newPos;
    }
}
