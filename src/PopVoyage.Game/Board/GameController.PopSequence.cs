using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>
    /// Pops a matched group: at once the group leaves the grid (a DoubleNormal stays, a Gold
    /// bubble with levels left loses one and stays); then ring by ring outward from the
    /// first entry the pops show on screen, on delayed calls in scaled time, each ring
    /// sooner after the one before (<see cref="RingStep"/>). The shot's
    /// <see cref="ShotInProgress.onEffectSimilar"/> is true until the last ring's step of every
    /// running sequence has run out. Each sequence keeps its own breaking neighbours, so two
    /// in one shot (a rainbow between two groups) both break theirs.
    /// </summary>
    public void EffectListSimilar(List<Bubble> listSimilarBubbles, Vec2 cell)
    {
        var rings = spareRings.Count > 0 ? spareRings.Pop() : new PopRings(this);
        var breakTargets = rings.breakTargets;
        foreach (var entry in listSimilarBubbles)
        {
            if (entry.type == BubbleType.DoubleNormal) continue;
            TakeBreakingNeighbours(entry, breakTargets);
            if (entry.type == BubbleType.Gold && entry.data.valueBad > 0)
            {
                entry.data.valueBad--;
                if (entry.data.valueBad > 0)
                {
                    PlayLoop(entry, "Idle2");
                    continue;
                }
            }
            // only the turning field reads these, and its spin-down clears them
            if (GameManager.eMode == ModeGame.Buddy_Middle) preDeactiveBubbles.Add(entry);
            RemoveBubble(entry.row, entry.col, false);
        }
        shot.onEffectSimilar = true;
        runningSimilarSequences++;

        var first = listSimilarBubbles[0];
        float d = 0;
        int poppedRings = 0;
        for (int ring = 0; ring < Math.Max(row, col); ring++)
        {
            foreach (var entry in listSimilarBubbles)
                if (Math.Max(Math.Abs(entry.row - first.row), Math.Abs(entry.col - first.col)) == ring) rings.Add(entry);
            if (!rings.CloseRing()) continue;
            Delay(d, rings.PopNextRing);
            d += RingStep(poppedRings);
            poppedRings++;
        }
        EachFrame(endEffectSimilar ??= EndEffectSimilar, afterSeconds: d - GameDefine.DELAY_EFFECT_BUBBLE);
    }

    /// <summary>Seconds between a ring and the next after <paramref name="ringsBefore"/> rings that held pops: 0.085 s shrinking by 0.001 s, never below two thirds of it.</summary>
    public static float RingStep(int ringsBefore) => Math.Max(GameDefine.DELAY_EFFECT_BUBBLE / 1.5f,
        GameDefine.DELAY_EFFECT_BUBBLE - GameDefine.DELAY_EFFECT_BUBBLE_REDUCE_STEP * ringsBefore);

    private readonly List<Bubble> breakScratch = new(6);
    private readonly Vec2 breakCell = new(0, 0);
    private int runningSimilarSequences;

    // Neighbours that break into another bubble when this entry pops, each taken by the
    // first entry of the sequence that reaches it; they take the entry's colour.
    private void TakeBreakingNeighbours(Bubble entry, List<(Bubble owner, Bubble target)> breakTargets)
    {
        (breakCell.R, breakCell.C) = (entry.row, entry.col);
        GetListBubblesNearCell(breakCell, breakScratch);
        foreach (var near in breakScratch)
        {
            bool breaks = MathUtils.IsBubbleBreakToBubble(near.type);
            if (!(breaks || near.type == BubbleType.Cloud) || IsTaken(near, breakTargets)) continue;
            if (breaks) near.preSwitchColor = entry.data.color;
            breakTargets.Add((entry, near));
        }
    }

    private static bool IsTaken(Bubble near, List<(Bubble owner, Bubble target)> breakTargets)
    {
        foreach (var (_, target) in breakTargets)
            if (target == near) return true;
        return false;
    }

    private void PopRingEntry(Bubble entry, List<(Bubble owner, Bubble target)> breakTargets)
    {
        switch (entry.type)
        {
            case BubbleType.DoubleNormal:
                // the shield breaks; the bubble stays and turns plain
                Host.Services.Get<ObjectInstanceManager>().effectController?.ShowEffect((entry.type, entry.data.color), entry.Pos);
                if (grid[entry.row, entry.col] == entry) SwitchItem(entry.row, entry.col, BubbleType.Normal, entry.data.color);
                CheckTop(entry.row, entry.col, false);
                break;
            case BubbleType.Gold when entry.data.valueBad > 0:
                break;
            default:
                CheckTop(entry.row, entry.col, false);
                entry.Effect(false, 0);
                break;
        }
        BreakNeighboursOf(entry, breakTargets);
    }

    // ice turns plain, ice toxin poison, the frozen buddy free, a cloud into a drawn colour, a random bubble into a drawn special
    private void BreakNeighboursOf(Bubble entry, List<(Bubble owner, Bubble target)> breakTargets)
    {
        foreach (var (owner, target) in breakTargets)
        {
            if (owner != entry || grid[target.row, target.col] != target) continue;
            var color = target.preSwitchColor;
            switch (target.type)
            {
                case BubbleType.IceBuddy: SwitchItem(target.row, target.col, BubbleType.Buddy, color); break;
                case BubbleType.Ice: SwitchItem(target.row, target.col, BubbleType.Normal, color); break;
                case BubbleType.IceToxin: SwitchItem(target.row, target.col, BubbleType.Poison, color); break;
                case BubbleType.Cloud: SwitchItem(target.row, target.col, BubbleType.Normal, GetColorForBubbleCloud()); break;
                case BubbleType.Random when bubbleManager != null:
                    var drawn = bubbleManager.GetRandSpecialType();
                    SwitchItem(target.row, target.col, drawn.type, drawn.color);
                    break;
            }
        }
    }

    private Func<bool>? endEffectSimilar;

    // the sequence's last ring has run out
    private bool EndEffectSimilar()
    {
        if (--runningSimilarSequences == 0) shot.onEffectSimilar = false;
        return false;
    }
}
