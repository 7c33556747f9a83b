using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>Cells around a cell, empty or not, and the empty cell a piece made during play goes to.</summary>
public sealed partial class BoardModel<TPiece>
{
    /// <summary>
    /// The neighbour cells of <paramref name="cell"/>, empty or not, in neighbour order:
    /// inside the grid but never in the last column, and none in <paramref name="except"/>.
    /// A new list the caller owns.
    /// </summary>
    public List<Vec2> NearCells(Vec2 cell, List<Vec2> except)
    {
        var result = new List<Vec2>(MathUtils.lR.Length);
        var columns = cell.R % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
        for (int i = 0; i < MathUtils.lR.Length; i++)
        {
            var near = new Vec2(cell.R + MathUtils.lR[i], cell.C + columns[i]);
            if (near.R < 0 || near.R >= row || near.C < 0 || near.C > col - 2) continue;
            if (!except.Contains(near) && !result.Contains(near)) result.Add(near);
        }
        return result;
    }

    /// <summary>
    /// An empty cell near <paramref name="cell"/>, searched ring by ring outward, never in
    /// the last column: in the first ring its first empty cell in neighbour order; in a
    /// later ring, the first empty neighbour of the last cell of the ring before that has
    /// one. Null when no cell is empty.
    /// </summary>
    public Vec2? FreeCellNear(Vec2 cell)
    {
        // Cells of every ring so far: none of them is empty, so leaving them out of the
        // next ring changes no answer and ends the search on a full grid.
        var seen = new List<Vec2> { cell };
        var ring = NearCells(cell, seen);
        foreach (var near in ring)
            if (grid[near.R, near.C] == null) return near;

        Vec2? found = null;
        while (ring.Count > 0 && found == null)
        {
            seen.AddRange(ring);
            var next = new List<Vec2>();
            foreach (var ringCell in ring)
            {
                Vec2? firstEmpty = null;
                foreach (var near in NearCells(ringCell, seen))
                {
                    if (firstEmpty == null && grid[near.R, near.C] == null) firstEmpty = near;
                    if (!next.Contains(near)) next.Add(near);
                }
                if (firstEmpty != null) found = firstEmpty;
            }
            ring = next;
        }
        return found;
    }
}
