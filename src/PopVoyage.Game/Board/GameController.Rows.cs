using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    public bool IsEmptyRow(int r) => model.IsEmptyRow(r);

    public bool IsEmptyCol(int c) => model.IsEmptyCol(c);

    /// <summary>The largest row index that holds a piece; 0 when the grid is empty.</summary>
    public int GetMinRow() => model.GetMinRow();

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
            model.AddBottomRow(GameDefine, fixMapX, MapY);
            return;
        }
        if (GameManager.eMode != ModeGame.Buddy_Middle) return;
        if (!IsEmptyRow(0))
        {
            model.AddTopRow(GameDefine, fixMapX, MapY);
            mapCenter = new Vec2(mapCenter.R + 2, mapCenter.C);
        }
        else if (!IsEmptyCol(0))
        {
            model.AddLeftCol(GameDefine, fixMapX, MapY);
            mapCenter = new Vec2(mapCenter.R, mapCenter.C + 1);
        }
        else if (!IsEmptyCol(col - 1))
        {
            model.AddRightCol(GameDefine, fixMapX, MapY);
        }
    }
}
