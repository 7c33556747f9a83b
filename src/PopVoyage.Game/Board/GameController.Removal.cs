using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>
    /// Takes the bubble in (r, c) off the grid: every cell it covers is emptied and it
    /// leaves the board's kind lists. It is not popped on screen; the caller does that.
    /// An empty or outside cell changes nothing.
    /// </summary>
    public void RemoveBubble(int r, int c, bool isCheckTop)
    {
        if (!Inside(r, c) || grid[r, c] is not { } bubble) return;
        DeleteRefBubble(bubble.type, bubble.row, bubble.col);
        CheckRemoveBubble(bubble.type, bubble.data.color, bubble.row, bubble.col);
        if (isCheckTop) CheckTop(r, c, false);
        if (Inside(bubble.row, bubble.col) && grid[bubble.row, bubble.col] == bubble) grid[bubble.row, bubble.col] = null;
        // a cell the piece covered but does not name as its own
        if (grid[r, c] == bubble) grid[r, c] = null;
    }

    /// <summary>Empties the covered cells of a multi-cell bubble with main cell (r, c), each a top hit.</summary>
    public void DeleteRefBubble(BubbleType type, int r, int c)
    {
        foreach (var cell in MathUtils.GetRef(type, r, c))
            if (Inside(cell))
            {
                grid[cell.R, cell.C] = null;
                CheckTop(cell.R, cell.C, false);
            }
    }

    /// <summary>Takes a leaving bubble of <paramref name="type"/> with main cell (r, c) out of its kind's list.</summary>
    public void CheckRemoveBubble(BubbleType type, BubbleColor color, int r, int c)
    {
        switch (type)
        {
            case BubbleType.Color3 or BubbleType.Color7: RemoveFirstAt(listGroupColorBubbles, r, c); break;
            case BubbleType.FlyBuddy or BubbleType.IronBuddy: CollectLeavingBuddy(type, color, r, c); break;
            case BubbleType.Sky: RemoveFirstAt(listSkyBubbles, r, c); break;
            case BubbleType.Gold: RemoveFirstAt(listGoldBubbles, r, c); break;
            case BubbleType.TimePoison: RemoveFirstAt(listTimePoisonBubbles, r, c); break;
            case BubbleType.ChangeBubble2: RemoveFirstAt(listChangeBubble2s, r, c); break;
            case BubbleType.CreateBubble: RemoveFirstAt(listCreateBubbleBubbles, r, c); break;
            case BubbleType.Plaster: RemoveFirstAt(listPlasterBubbles, r, c); break;
        }
    }

    private static void RemoveFirstAt(List<Bubble> list, int r, int c)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].row == r && list[i].col == c)
            {
                list.RemoveAt(i);
                return;
            }
    }
}
