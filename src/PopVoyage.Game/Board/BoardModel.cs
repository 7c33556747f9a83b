using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The grid's own rules, with no nodes: its cells and their positions, neighbours,
/// insertion and growth (this file); matching and floating groups, snapping, and the free
/// cells around a cell (partial files beside it). Cells are [row, col], row 0 on top; a
/// multi-cell piece is held by each cell it covers and names its main cell itself. The
/// board drives it; tests and tools can use it on plain pieces.
/// </summary>
public sealed partial class BoardModel<TPiece> where TPiece : class, IBoardPiece
{
    /// <summary>Grid size.</summary>
    public int row, col;

    /// <summary>The piece in each cell, or null.</summary>
    public TPiece?[,] grid = new TPiece?[0, 0];

    /// <summary>Local position of every cell, fixed when the cell is made.</summary>
    public Vector2[,] localPos = new Vector2[0, 0];

    /// <summary>Row offsets of the twelve cells around a seven-cell piece: the ring two steps from its centre.</summary>
    public static readonly int[] lR7 = [2, 2, 2, 1, 1, 0, 0, -1, -1, -2, -2, -2];

    /// <summary>Column offsets of those twelve cells when the centre is on an even row.</summary>
    public static readonly int[] lC71 = [-1, 0, 1, -2, 1, -2, 2, -2, 1, -1, 0, 1];

    /// <summary>Column offsets of those twelve cells when the centre is on an odd row.</summary>
    public static readonly int[] lC72 = [-1, 0, 1, -1, 2, -2, 2, -1, 2, -1, 0, 1];

    /// <summary>An empty grid of <paramref name="rows"/> x <paramref name="cols"/>, its cells not yet laid out.</summary>
    public void Reset(int rows, int cols)
    {
        (row, col) = (rows, cols);
        grid = new TPiece?[rows, cols];
        localPos = new Vector2[rows, cols];
    }

    public bool Inside(int r, int c) => r >= 0 && r < row && c >= 0 && c < col;

    /// <summary>
    /// The pieces on the cells at the offsets around (r, c), each once (a multi-cell piece
    /// may lie on several), into <paramref name="result"/>, cleared first.
    /// </summary>
    public void CollectPieces(int r, int c, int[] rows, int[] evenColumns, int[] oddColumns, List<TPiece> result)
    {
        result.Clear();
        var columns = r % 2 == 0 ? evenColumns : oddColumns;
        for (int i = 0; i < rows.Length; i++)
        {
            int nr = r + rows[i], nc = c + columns[i];
            if (Inside(nr, nc) && grid[nr, nc] is { } piece && !result.Contains(piece)) result.Add(piece);
        }
    }

    /// <summary>True when none of the six neighbours of (r, c) inside the grid holds a piece.</summary>
    public bool IsAlone(int r, int c)
    {
        var columns = r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
        for (int i = 0; i < MathUtils.lR.Length; i++)
            if (Inside(r + MathUtils.lR[i], c + columns[i]) && grid[r + MathUtils.lR[i], c + columns[i]] != null) return false;
        return true;
    }

    public bool IsEmptyRow(int r)
    {
        for (int c = 0; c < col; c++)
            if (grid[r, c] != null) return false;
        return true;
    }

    public bool IsEmptyCol(int c)
    {
        for (int r = 0; r < row; r++)
            if (grid[r, c] != null) return false;
        return true;
    }

    /// <summary>The largest row index that holds a piece; 0 when the grid is empty.</summary>
    public int GetMinRow()
    {
        for (int r = row - 1; r >= 0; r--)
            if (!IsEmptyRow(r)) return r;
        return 0;
    }

    /// <summary>
    /// Puts <paramref name="piece"/> of <paramref name="type"/> with main cell (r, c) on every
    /// cell it covers inside the grid; an occupied main cell refuses it and answers false.
    /// </summary>
    public bool Place(TPiece piece, BubbleType type, int r, int c)
    {
        if (grid[r, c] != null) return false;
        grid[r, c] = piece;
        Cover(type, r, c);
        return true;
    }

    /// <summary>Points every covered cell of a multi-cell piece at (r, c) inside the grid to that piece.</summary>
    public void Cover(BubbleType type, int r, int c)
    {
        foreach (var cell in MathUtils.GetRef(type, r, c))
            if (Inside(cell.R, cell.C)) grid[cell.R, cell.C] = grid[r, c];
    }

    /// <summary>One more row at the bottom. Old cells keep their indices and positions.</summary>
    public void AddBottomRow(GameDefine GameDefine, float fixMapX, float mapY) =>
        MathUtils.AddBottomRow(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, mapY);

    /// <summary>Two more rows on top, so every row keeps its parity; old cell (j, k) becomes (j + 2, k).</summary>
    public void AddTopRow(GameDefine GameDefine, float fixMapX, float mapY) =>
        MathUtils.AddTopRow(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, mapY);

    /// <summary>One more column on the left; old cell (i, j) becomes (i, j + 1).</summary>
    public void AddLeftCol(GameDefine GameDefine, float fixMapX, float mapY) =>
        MathUtils.AddLeftCol(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, mapY);

    /// <summary>One more column on the right. Old cells keep their indices and positions.</summary>
    public void AddRightCol(GameDefine GameDefine, float fixMapX, float mapY) =>
        MathUtils.AddRightCol(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, mapY);
}
