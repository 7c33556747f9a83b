using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Row offsets of the six neighbours, in the fixed neighbour order.</summary>
    public static readonly int[] lR = MathUtils.lR;

    /// <summary>Column offsets of the six neighbours on an even row.</summary>
    public static readonly int[] lC1 = MathUtils.lC1;

    /// <summary>Column offsets of the six neighbours on an odd row.</summary>
    public static readonly int[] lC2 = MathUtils.lC2;

    /// <summary>
    /// The unvisited pieces next to <paramref name="cell"/>, in neighbour order, each once;
    /// each one found is marked visited and given <paramref name="idHandle"/>. The new
    /// list belongs to the caller, who may keep it.
    /// </summary>
    public List<Bubble> GetListBubblesNearCell(Vec2 cell, int idHandle)
    {
        var result = new List<Bubble>(lR.Length);
        GetListBubblesNearCell(cell, idHandle, result);
        return result;
    }

    /// <summary>The same into <paramref name="result"/> (cleared first), allocating nothing.</summary>
    public void GetListBubblesNearCell(Vec2 cell, int idHandle, List<Bubble> result)
    {
        result.Clear();
        var columns = cell.R % 2 == 0 ? lC1 : lC2;
        for (int i = 0; i < lR.Length; i++)
        {
            int r = cell.R + lR[i], c = cell.C + columns[i];
            if (!Inside(r, c) || grid[r, c] is not { visited: false } bubble) continue;
            bubble.visited = true;
            bubble.idHandle = idHandle;
            result.Add(bubble);
        }
    }

    /// <summary>The pieces next to <paramref name="cell"/>, in neighbour order, each once; no marks touched. A new list the caller owns.</summary>
    public List<Bubble> GetListBubblesNearCell(Vec2 cell)
    {
        var result = new List<Bubble>(lR.Length);
        GetListBubblesNearCell(cell, result);
        return result;
    }

    /// <summary>The same into <paramref name="result"/> (cleared first), allocating nothing.</summary>
    public void GetListBubblesNearCell(Vec2 cell, List<Bubble> result) => model.CollectPieces(cell.R, cell.C, lR, lC1, lC2, result);

    /// <summary>The pieces on the twelve cells around a seven-cell piece centred on <paramref name="cell"/>, each once. A new list the caller owns.</summary>
    public List<Bubble> GetListBubbles7NearCell(Vec2 cell)
    {
        var result = new List<Bubble>(BoardModel<Bubble>.lR7.Length);
        GetListBubbles7NearCell(cell, result);
        return result;
    }

    /// <summary>The same into <paramref name="result"/> (cleared first), allocating nothing.</summary>
    public void GetListBubbles7NearCell(Vec2 cell, List<Bubble> result) =>
        model.CollectPieces(cell.R, cell.C, BoardModel<Bubble>.lR7, BoardModel<Bubble>.lC71, BoardModel<Bubble>.lC72, result);

    /// <summary>
    /// The neighbour cells of <paramref name="cell"/>, empty or not, in neighbour order:
    /// inside the grid but never in the last column, and none in <paramref name="exceptList"/>.
    /// A new list the caller owns.
    /// </summary>
    public List<Vec2> GetListNearVec2IncludeNull(Vec2 cell, List<Vec2> exceptList) => model.NearCells(cell, exceptList);
}
