using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The board's neighbour lookups as the wobble needs them, so a struck piece can pass its
/// blow on without knowing the grid. The pieces go into a list the caller gives (cleared
/// first), in the board's neighbour order, each piece once, no search flags touched.
/// </summary>
public interface IBubbleNeighbours
{
    /// <summary>The pieces in the six cells around <paramref name="cell"/>.</summary>
    void GetListBubblesNearCell(Vec2 cell, List<Bubble> result);

    /// <summary>The pieces around a seven-cell piece whose main cell is <paramref name="cell"/>.</summary>
    void GetListBubbles7NearCell(Vec2 cell, List<Bubble> result);
}
