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
    public void GetFreeGrid(Vec2 cell, ref Vec2? resultGrid) => resultGrid ??= model.FreeCellNear(cell);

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
