using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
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
    /// Rows the field may scroll: MAX_BOTTOM_ROW - row + the empty rows at the bottom.
    /// Negative means the field must go up that many rows.
    /// </summary>
    public int GetSpaceToMove()
    {
        int empty = 0;
        for (int r = row - 1; r >= 0 && IsEmptyRow(r); r--) empty++;
        return GameDefine.MAX_BOTTOM_ROW - row + empty;
    }

    /// <summary>Clears the search marks of every piece on the grid.</summary>
    public void ClearVisited()
    {
        foreach (var bubble in grid)
        {
            if (bubble == null) continue;
            bubble.idHandle = 0;
            bubble.visited = false;
            bubble.inFlashList = false;
        }
    }

    /// <summary>
    /// Grows the grid by at most one band so that its last row stays empty, and in
    /// Buddy_Middle its whole border: bottom first, then top (two rows), left, right.
    /// The turning field never scrolls, so its play window (minRow) is re-measured here,
    /// where its rows move.
    /// </summary>
    public void CheckExtendGrid()
    {
        if (row == 0) return;
        AddOneBand();
        if (GameManager.eMode == ModeGame.Buddy_Middle) minRow = GetMinRow();
    }

    private void AddOneBand()
    {
        if (!IsEmptyRow(row - 1))
        {
            MathUtils.AddBottomRow(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, MapY);
            return;
        }
        if (GameManager.eMode != ModeGame.Buddy_Middle) return;
        if (!IsEmptyRow(0))
        {
            MathUtils.AddTopRow(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, MapY);
            mapCenter = new Vec2(mapCenter.R + 2, mapCenter.C);
        }
        else if (!IsEmptyCol(0))
        {
            MathUtils.AddLeftCol(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, MapY);
            mapCenter = new Vec2(mapCenter.R, mapCenter.C + 1);
        }
        else if (!IsEmptyCol(col - 1))
        {
            MathUtils.AddRightCol(GameDefine, ref row, ref col, ref grid, ref localPos, fixMapX, MapY);
        }
    }
}
