using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>Matching (the group of a colour) and floating groups (what no anchor holds).</summary>
public sealed partial class BoardModel<TPiece>
{
    /// <summary>
    /// Depth-first fill from (r, c) over active neighbours of <paramref name="color"/> (and Gold
    /// pieces while <paramref name="countGold"/>), appending each to <paramref name="found"/>
    /// and marking it in <paramref name="marks"/>. A Gold piece is counted in
    /// <paramref name="gold"/> and the fill stops there. The gold rule holds for the whole
    /// fill: with it off, a Gold joins only by its colour, however far out.
    /// </summary>
    public void FillSimilar(int r, int c, BubbleColor color, List<TPiece> found, bool[,] marks, ref int gold, bool countGold)
    {
        var columns = r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
        for (int i = 0; i < MathUtils.lR.Length; i++)
        {
            int nr = r + MathUtils.lR[i], nc = c + columns[i];
            if (!Inside(nr, nc) || marks[nr, nc] || grid[nr, nc] is not { IsActive: true } near) continue;
            bool isGold = countGold && near.Kind == BubbleType.Gold;
            if (near.Color != color && !isGold) continue;
            found.Add(near);
            marks[nr, nc] = true;
            if (near.Kind == BubbleType.Gold) gold++;
            else FillSimilar(nr, nc, color, found, marks, ref gold, countGold);
        }
    }

    /// <summary>
    /// Whether a group found from a landing pops: <paramref name="group"/> lists the shot
    /// first (unless its cell is empty, <paramref name="cellEmpty"/>), once per cell reached,
    /// <paramref name="gold"/> of them Gold. Without the shot two others suffice; with it the
    /// group needs three, and three distinct pieces when multi-cell pieces are counted once.
    /// </summary>
    public static bool IsPoppingGroup(List<TPiece> group, int gold, bool cellEmpty)
    {
        int n = group.Count;
        if (n - gold < (cellEmpty ? 2 : 3)) return false;
        if (n > 2 && DistinctCount(group) <= 2 && !cellEmpty) return false;
        return n > 2 || (n == 2 && cellEmpty);
    }

    // A multi-cell piece is listed once per cell reached; here it counts once.
    private static int DistinctCount(List<TPiece> group)
    {
        int k = group.Count;
        for (int i = 0; i < group.Count; i++)
        {
            var piece = group[i];
            if (!MathUtils.IsGroupColorBubble(piece.Kind) || group.IndexOf(piece) != i) continue;
            if (MathUtils.IsGroup7Bubble(piece.Kind)) k -= 6;
            else if (MathUtils.IsGroup3Bubble(piece.Kind)) k -= 2;
        }
        return k;
    }

    /// <summary>Marks the occupied cell (r, c), unless marked, and everything it holds.</summary>
    public void MarkHeld(int r, int c, bool[,] marks)
    {
        if (grid[r, c] == null || marks[r, c]) return;
        marks[r, c] = true;
        FillHeld(r, c, marks);
    }

    /// <summary>Marks every cell reached from (r, c) over occupied neighbours, any kind and colour.</summary>
    public void FillHeld(int r, int c, bool[,] marks)
    {
        var columns = r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
        for (int i = 0; i < MathUtils.lR.Length; i++)
        {
            int nr = r + MathUtils.lR[i], nc = c + columns[i];
            if (!Inside(nr, nc) || marks[nr, nc] || grid[nr, nc] == null) continue;
            marks[nr, nc] = true;
            FillHeld(nr, nc, marks);
        }
    }

    /// <summary>Marks what the top row holds, the anchors of every mode but the turning field.</summary>
    public void MarkHeldFromTop(bool[,] marks)
    {
        for (int c = 0; c < col; c++) MarkHeld(0, c, marks);
    }

    /// <summary>Marks each anchor piece of <paramref name="anchors"/> still on the grid and everything it holds.</summary>
    public void MarkHeldFrom(List<TPiece> anchors, bool[,] marks)
    {
        foreach (var anchor in anchors)
        {
            if (!Inside(anchor.Row, anchor.Col)) continue;
            marks[anchor.Row, anchor.Col] = true;
            FillHeld(anchor.Row, anchor.Col, marks);
        }
    }

    /// <summary>Occupied cells left unmarked: the cells of the floating groups.</summary>
    public int CountUnheld(bool[,] marks)
    {
        int count = 0;
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
                if (grid[r, c] != null && !marks[r, c]) count++;
        return count;
    }

    /// <summary>A mark table the size of the grid, all clear: <paramref name="marks"/> cleared, or a new one after the grid grew.</summary>
    public bool[,] ClearMarks(bool[,] marks)
    {
        if (marks.GetLength(0) != row || marks.GetLength(1) != col) return new bool[row, col];
        Array.Clear(marks);
        return marks;
    }
}
