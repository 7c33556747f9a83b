using System.Numerics;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Drops every bubble on the board, row by row; true when at least one fell. <paramref name="timeWait"/> changes nothing.</summary>
    public bool DropAll(float timeWait) => WaitDrop(timeWait);

    /// <inheritdoc cref="DropAll"/>
    public bool WaitDrop(float timeWait) => DropEverything(0);

    /// <summary>
    /// The sweep of a won level: every bubble falls as in <see cref="DropAll"/>, the pieces
    /// told <paramref name="maxTimeDrop"/> (seconds) as their limit; true when at least one fell.
    /// No buddy is collected.
    /// </summary>
    public bool DropAllEndGame(float maxTimeDrop) => DropEverything(maxTimeDrop);

    private bool DropEverything(float maxDropTime)
    {
        bool dropAll = false;
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
            {
                if (grid[r, c] is not { } bubble) continue;
                bubble.Drop(Vector2.Zero, maxDropTime);
                RemoveBubble(r, c, true);
                dropAll = true;
            }
        return dropAll;
    }
}
