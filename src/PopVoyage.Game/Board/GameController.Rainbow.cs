using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

/// <summary>
/// The rainbow booster: it matches every colour around its landing cell at once, breaks
/// the plain bubbles left beside it and sets the specials there off. It is never put into
/// the grid, so its landing cell stays empty.
/// </summary>
public sealed partial class GameController
{
    /// <summary>
    /// A rainbow landed in <paramref name="cell"/>. The shot succeeds when a group pops or a
    /// special goes off, but never counts towards the combo. Answers the delay of the end
    /// of shot, from the contact search.
    /// </summary>
    public float RainbowBoosterHandle(Vec2 cell, BubbleData bulletData)
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_Rainbow);
        Host.Services.Get<ObjectInstanceManager>().effectController?.ShowEffect((BubbleType.Artist, BubbleColor.None), GetWorldPos(cell.R, cell.C));

        var records = ListTypeNear(cell);
        var groups = new List<Bubble>[records.Count];
        for (int i = 0; i < records.Count; i++)
        {
            groups[i] = new List<Bubble>();
            int gold = 0;
            if (CheckSimilarColorBalls(cell, records[i], ref gold, groups[i])) shot.shootSuccess = true;
        }
        for (int i = 0; i < records.Count; i++)
        {
            if (groups[i].Count <= 1) groups[i].Clear();
            // a shielded group only loses its shields
            if (records[i].type != BubbleType.DoubleNormal && DestroyAroundCell(cell, groups[i])) shot.shootSuccess = true;
        }

        ClearVisited();
        if (grid[cell.R, cell.C] is { } there) there.visited = true;
        var contact = CheckNearBubble(cell, GetListBubblesNearCell(cell, 0), shot.shootSuccess, false, BubbleColor.None);
        if (contact.setOff) shot.shootSuccess = true;
        GameDefine.NUMBER_SUCCESS = 0;
        shot.fireSpecial = true;
        return contact.finishDelay;
    }

    /// <summary>The records of the matchable neighbours of <paramref name="cell"/>, each kind and colour once, in neighbour order.</summary>
    public List<BubbleData> ListTypeNear(Vec2 cell)
    {
        var records = new List<BubbleData>(lR.Length);
        foreach (var near in GetListBubblesNearCell(cell))
        {
            if (near.type is not (BubbleType.Normal or BubbleType.DoubleNormal or BubbleType.Poison
                or BubbleType.AddStep or BubbleType.AddStep5 or BubbleType.ChangeBubble2)) continue;
            if (!records.Exists(d => d.type == near.type && d.color == near.data.color)) records.Add(near.data);
        }
        return records;
    }

    /// <summary>
    /// Floods from the empty <paramref name="cell"/> over the bubbles of
    /// <paramref name="data"/>'s colour into <paramref name="listBubbles"/>, Gold bubbles taken
    /// in and counted in <paramref name="goldCount"/>. The group pops when it holds at least
    /// two bubbles besides the Gold, and then answers true; a group of Normal bubbles adds
    /// to the praise count.
    /// </summary>
    public bool CheckSimilarColorBalls(Vec2 cell, BubbleData data, ref int goldCount, List<Bubble> listBubbles)
    {
        gridCheck = model.ClearMarks(gridCheck);
        listBubbles.Clear();
        model.FillSimilar(cell.R, cell.C, data.color, listBubbles, gridCheck, ref goldCount, true);
        if (listBubbles.Count - goldCount < 2) return false;
        EffectListSimilar(listBubbles, cell);
        if (data.type == BubbleType.Normal) exclamationBubbleCount += listBubbles.Count - 1;
        return true;
    }

    /// <summary>
    /// Breaks what lies beside <paramref name="cell"/> outside <paramref name="listBubbles"/>:
    /// plain and colour bubbles pop, a cloud turns into a bubble of a colour on the board,
    /// anything else stays. Answers whether anything popped.
    /// </summary>
    public bool DestroyAroundCell(Vec2 cell, List<Bubble> listBubbles)
    {
        bool popped = false;
        foreach (var near in GetListBubblesNearCell(cell))
        {
            if (listBubbles.Contains(near) || grid[near.row, near.col] != near) continue;
            switch (near.type)
            {
                case BubbleType.Normal or BubbleType.Color3 or BubbleType.Color7 or BubbleType.Buddy or BubbleType.ChangeBubble2
                    or BubbleType.Poison or BubbleType.AddStep or BubbleType.AddStep5 or BubbleType.BubbleAddBubble2:
                    PopAndRemove(near);
                    popped = true;
                    break;
                case BubbleType.Cloud:
                    SwitchItem(near.row, near.col, BubbleType.Normal, bubbleManager?.GetRandomColor() ?? BubbleColor.Blue);
                    break;
            }
        }
        return popped;
    }
}
