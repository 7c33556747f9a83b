using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>
    /// Drops every bubble no longer held by an anchor: the top row (the centre cell in
    /// Buddy_Middle) and every Sky and Gold bubble. A centre buddy left with no neighbour is
    /// handed to the goal counter instead. Each dropped cell counts in
    /// the shot's <see cref="ShotInProgress.dropBubblesCount"/> and towards the praise. <paramref name="cell"/> is the shot's cell.
    /// </summary>
    public void CheckAloneBubble(Vec2 cell)
    {
        gridCheck = model.ClearMarks(gridCheck);
        if (GameManager.eMode != ModeGame.Buddy_Middle)
        {
            model.MarkHeldFromTop(gridCheck);
            CheckAloneItemSkyBubbles(ref gridCheck);
            CheckAloneItemGoldBubbles(ref gridCheck);
        }
        else if (Inside(mapCenter) && grid[mapCenter.R, mapCenter.C] is { } centre)
        {
            if (IsAloneBubble(mapCenter.R, mapCenter.C))
            {
                Host.Services.Get<UITopController>().CollectBuddyMiddle(centre);
                // the HUD has it now: off the grid, so the field stops turning about it
                RemoveBubble(mapCenter.R, mapCenter.C, true);
            }
            else
            {
                model.MarkHeld(mapCenter.R, mapCenter.C, gridCheck);
                CheckAloneItemSkyBubbles(ref gridCheck);
                CheckAloneItemGoldBubbles(ref gridCheck);
            }
        }

        int count = model.CountUnheld(gridCheck);
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
                // the freed centre leaves with the goal counter's effect, not by falling
                if (grid[r, c] is { } bubble && !gridCheck[r, c])
                    CheckBubbleDrop(bubble.type, r, c, GetWorldPos(r, c));
        shot.dropBubblesCount = count;
        exclamationBubbleCount += count;
    }

    /// <summary>Marks every cell reached from <paramref name="cell"/> over occupied neighbours, any kind and colour.</summary>
    public void StartCheckAlone(Vec2 cell, ref bool[,] gridCheck) => model.FillHeld(cell.R, cell.C, gridCheck);

    /// <summary>Marks each Sky bubble and everything it holds.</summary>
    public void CheckAloneItemSkyBubbles(ref bool[,] gridCheck) => model.MarkHeldFrom(listSkyBubbles, gridCheck);

    /// <summary>Marks each Gold bubble and everything it holds.</summary>
    public void CheckAloneItemGoldBubbles(ref bool[,] gridCheck) => model.MarkHeldFrom(listGoldBubbles, gridCheck);

    /// <summary>True when none of the six neighbours of (cellR, cellC) inside the grid holds a bubble.</summary>
    public bool IsAloneBubble(int cellR, int cellC) => model.IsAlone(cellR, cellC);

    /// <summary>
    /// Drops the bubble in (r, c): its wobble stops and it falls; a buddy still in the cell
    /// is collected for the goal as it starts to fall; then it leaves the grid. An empty cell: nothing.
    /// </summary>
    public void CheckBubbleDrop(BubbleType type, int r, int c, Vector2 centerCell)
    {
        if (grid[r, c] is not { } bubble) return;
        bubble.StopShake();
        bubble.Drop(centerCell, 0);
        if (type is BubbleType.Buddy or BubbleType.FlyBuddy or BubbleType.IceBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy
            && grid[r, c] == bubble)
            bubble.Effect(false, 0);
        RemoveBubble(r, c, true);
    }
}
