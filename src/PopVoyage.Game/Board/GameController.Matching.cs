using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>The last matched group: the shot first, then the pieces found, once per cell reached.</summary>
    public List<Bubble> listSimilarBubbles = new();

    // Search marks of the board's fills, reused from shot to shot.
    private bool[,] gridCheck = new bool[0, 0];

    /// <summary>
    /// Finds the group of the shot's colour joined at <paramref name="cell"/> and pops it
    /// when it holds at least two other bubbles of that colour, counting each multi-cell
    /// bubble once and no Gold bubble (Gold bubbles next to the group go along). A pop
    /// raises the combo and answers true; a miss plays its sound.
    /// </summary>
    public bool CheckSimilarBubbles(Vec2 cell, BubbleData bubbleData)
    {
        gridCheck = model.ClearMarks(gridCheck);
        listSimilarBubbles.Clear();
        bool cellEmpty = grid[cell.R, cell.C] == null;
        if (!cellEmpty)
        {
            listSimilarBubbles.Add(grid[cell.R, cell.C]!);
            gridCheck[cell.R, cell.C] = true;
        }
        int gold = 0;
        StartCheckSmimilar(cell, bubbleData, ref listSimilarBubbles, ref gridCheck, ref gold, true);

        int n = listSimilarBubbles.Count;
        if (bubbleData.type == BubbleType.Normal) exclamationBubbleCount += n - 1 - gold;
        if (!BoardModel<Bubble>.IsPoppingGroup(listSimilarBubbles, gold, cellEmpty))
        {
            // every shot that pops nothing sounds the miss; the combo is reset at the end of the shot
            Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BubbleShootMiss);
            return false;
        }
        if (GameDefine.NUMBER_SUCCESS <= 5) GameDefine.NUMBER_SUCCESS++;
        EffectListSimilar(listSimilarBubbles, cell);
        shot.normalBubblesCount = n;
        return true;
    }

    /// <summary>
    /// Depth-first fill from <paramref name="cell"/> over active neighbours of
    /// <paramref name="mainData"/>'s colour (and Gold bubbles while
    /// <paramref name="countGoldBubble"/>), appending each to <paramref name="listCollectBall"/>
    /// and marking it in <paramref name="gridCheck"/>. A Gold bubble is counted in
    /// <paramref name="goldBubbleCount"/> and the fill stops there. The gold rule holds
    /// for the whole fill: with it off, a Gold joins only by its colour, however far out.
    /// </summary>
    public void StartCheckSmimilar(Vec2 cell, BubbleData mainData, ref List<Bubble> listCollectBall, ref bool[,] gridCheck,
        ref int goldBubbleCount, bool countGoldBubble) =>
        model.FillSimilar(cell.R, cell.C, mainData.color, listCollectBall, gridCheck, ref goldBubbleCount, countGoldBubble);
}
