using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The rings that show what an aimed booster will hit. The flying shot's preview selects
/// for the cell it would land in; the launcher resets before each new preview and when
/// the aim ends.
/// </summary>
public sealed partial class GameController
{
    /// <summary>The bubbles ringed by the rainbow preview.</summary>
    public List<Bubble> listBubblesRainbow = new();

    /// <summary>The rings placed by the shuriken preview, one per cell it will cut.</summary>
    public List<Node> listObjBoostSelected = new();

    // Scratch of one colour flood, reused from preview to preview.
    private List<Bubble> rainbowFlood = new();
    private bool[,] rainbowCheck = new bool[0, 0];

    /// <summary>
    /// Rings every bubble a rainbow landing in <paramref name="cell"/> would match: each
    /// neighbour of a matchable kind and the group of its colour joined to it.
    /// </summary>
    public void SetSelectedRainBow(Vec2 cell)
    {
        listBubblesRainbow.Clear();
        var columns = cell.R % 2 == 0 ? lC1 : lC2;
        for (int i = 0; i < lR.Length; i++)
        {
            int r = cell.R + lR[i], c = cell.C + columns[i];
            if (!Inside(r, c) || grid[r, c] is not { } near || listBubblesRainbow.Contains(near) || !IsRainbowPreviewKind(near.type)) continue;
            FloodColorFrom(near);
        }
        foreach (var bubble in listBubblesRainbow)
            if (bubble.borderRotate.Count == 0) HangRing(bubble, bubble.row, bubble.col);
    }

    private static bool IsRainbowPreviewKind(BubbleType type) => type is BubbleType.Normal or BubbleType.DoubleNormal
        or BubbleType.Poison or BubbleType.AddStep or BubbleType.AddStep5 or BubbleType.BubbleAddBubble2 or BubbleType.ChangeBubble2;

    // A Gold bubble joins only by its colour here.
    private void FloodColorFrom(Bubble start)
    {
        if (rainbowCheck.GetLength(0) != row || rainbowCheck.GetLength(1) != col) rainbowCheck = new bool[row, col];
        else Array.Clear(rainbowCheck);
        rainbowFlood.Clear();
        rainbowFlood.Add(start);
        rainbowCheck[start.row, start.col] = true;
        int gold = 0;
        StartCheckSmimilar(new Vec2(start.row, start.col), start.data, ref rainbowFlood, ref rainbowCheck, ref gold, false);
        foreach (var bubble in rainbowFlood)
            if (!listBubblesRainbow.Contains(bubble)) listBubblesRainbow.Add(bubble);
    }

    /// <summary>
    /// Rings every unprotected bubble in the two-ring area of <paramref name="cell"/>: a
    /// multi-cell buddy or ice block on each of its cells in the area, any other bubble once
    /// on its own cell.
    /// </summary>
    public void SetSelectedFireball(Vec2 cell)
    {
        var offsets = cell.R % 2 == 0 ? BubbleEffect.Round2Even : BubbleEffect.Round2Odd;
        foreach (var (dr, dc) in offsets)
        {
            int r = cell.R + dr, c = cell.C + dc;
            if (!Inside(r, c) || grid[r, c] is not { } bubble || BubbleEffect.IsProtected(bubble.type)) continue;
            if (bubble.type is BubbleType.Big3Buddy or BubbleType.Big7Buddy or BubbleType.Ice3 or BubbleType.Ice7) HangRing(bubble, r, c);
            else if (bubble.borderRotate.Count == 0) HangRing(bubble, bubble.row, bubble.col);
        }
    }

    /// <summary>Rings the cells a shuriken from <paramref name="cell"/> will cut that hold an unprotected bubble.</summary>
    public void SetSelectedShuriken(Vec2 cell)
    {
        listObjBoostSelected.Clear();
        foreach (var target in ShurikenPath(cell))
        {
            if (grid[target.R, target.C] is not { } bubble || BubbleEffect.IsProtected(bubble.type)) continue;
            if (TakeRing() is not { } ring) continue;
            ring.SetParent(Node, worldPositionStays: false);
            ring.Position = GetWorldPos(target.R, target.C);
            listObjBoostSelected.Add(ring);
        }
    }

    /// <summary>Takes the rainbow's and the fireball's rings off every bubble and back to the pool.</summary>
    public void ResetSelectedBubbles()
    {
        foreach (var bubble in grid)
        {
            if (bubble == null || bubble.borderRotate.Count == 0) continue;
            foreach (var ring in bubble.borderRotate) ReturnRing(ring);
            bubble.borderRotate.Clear();
        }
    }

    /// <summary>Takes the shuriken's rings back to the pool.</summary>
    public void ResetSelectedShuriken()
    {
        foreach (var ring in listObjBoostSelected) ReturnRing(ring);
        listObjBoostSelected.Clear();
    }

    /// <summary>
    /// The cells a shuriken landing in <paramref name="cell"/> cuts: straight up the column
    /// from the row above, ending after row 0, at most <see cref="ShurikenReach"/> of them.
    /// The landing cell itself is not cut.
    /// </summary>
    public IEnumerable<Vec2> ShurikenPath(Vec2 cell)
    {
        for (int r = cell.R - 1, n = 0; r >= 0 && n < ShurikenReach; r--, n++)
            if (Inside(r, cell.C)) yield return new Vec2(r, cell.C);
    }

    /// <summary>How many cells a shuriken cuts at most.</summary>
    public const int ShurikenReach = 6;

    private void HangRing(Bubble bubble, int r, int c)
    {
        if (TakeRing() is not { } ring) return;
        ring.SetParent(bubble.Node, worldPositionStays: false);
        ring.Position = GetWorldPos(r, c);
        bubble.borderRotate.Add(ring);
    }

    private Node? TakeRing() => Host.Services.Get<PoolObj>().GetObj(PoolItem.RotateBorder);

    private void ReturnRing(Node ring)
    {
        var pool = Host.Services.Get<PoolObj>();
        ring.SetParent(pool.Node, worldPositionStays: true);
        pool.SetObj(ring);
    }
}
