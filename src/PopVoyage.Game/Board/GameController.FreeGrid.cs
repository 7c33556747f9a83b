using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>
    /// Finds an empty cell near <paramref name="cell"/> for a piece made during play,
    /// unless <paramref name="resultGrid"/> is already set. Searches ring by ring outward,
    /// never in the last column: in the first ring its first empty cell in neighbour
    /// order; in a later ring, the first empty neighbour of the last cell of the ring
    /// before that has one. Leaves <paramref name="resultGrid"/> null when no cell is empty.
    /// </summary>
    public void GetFreeGrid(Vec2 cell, ref Vec2? resultGrid)
    {
        if (resultGrid != null) return;
        // Cells of every ring so far: none of them is empty, so leaving them out of the
        // next ring changes no answer and ends the search on a full grid.
        var seen = new List<Vec2> { cell };
        var ring = GetListNearVec2IncludeNull(cell, seen);
        foreach (var near in ring)
            if (grid[near.R, near.C] == null)
            {
                resultGrid = near;
                return;
            }

        while (ring.Count > 0 && resultGrid == null)
        {
            seen.AddRange(ring);
            var next = new List<Vec2>();
            foreach (var ringCell in ring)
            {
                Vec2? firstEmpty = null;
                foreach (var near in GetListNearVec2IncludeNull(ringCell, seen))
                {
                    if (firstEmpty == null && grid[near.R, near.C] == null) firstEmpty = near;
                    if (!next.Contains(near)) next.Add(near);
                }
                if (firstEmpty != null) resultGrid = firstEmpty;
            }
            ring = next;
        }
    }

    /// <summary>
    /// Re-measures the lowest occupied row after the grid changed; the map mover's
    /// spaceMove gains the rows by which it moved up.
    /// </summary>
    public void CheckSpace()
    {
        int r = GetMinRow();
        if (mapMoverController != null) mapMoverController.spaceMove += minRow - r;
        minRow = r;
    }
}
