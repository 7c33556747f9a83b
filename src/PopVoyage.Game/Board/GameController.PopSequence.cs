using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>
    /// Pops a matched group: at once the group leaves the grid (a DoubleNormal stays, a Gold
    /// bubble with levels left loses one and stays); then ring by ring outward from the
    /// first entry the pops show on screen, on delayed calls in scaled time, each ring
    /// sooner after the one before (<see cref="RingStep"/>). <see cref="onEffectSimilar"/>
    /// is true until the last ring's step has run out.
    /// </summary>
    public void EffectListSimilar(List<Bubble> listSimilarBubbles, Vec2 cell)
    {
        foreach (var entry in listSimilarBubbles)
        {
            if (entry.type == BubbleType.DoubleNormal) continue;
            if (entry.type == BubbleType.Gold && entry.data.valueBad > 0)
            {
                entry.data.valueBad--;
                if (entry.data.valueBad > 0) continue;
            }
            // only the turning field reads these, and its spin-down clears them
            if (GameManager.eMode == ModeGame.Buddy_Middle) preDeactiveBubbles.Add(entry);
            RemoveBubble(entry.row, entry.col, false);
        }
        onEffectSimilar = true;

        var first = listSimilarBubbles[0];
        float d = 0;
        int poppedRings = 0;
        for (int ring = 0; ring < Math.Max(row, col); ring++)
        {
            bool any = false;
            foreach (var entry in listSimilarBubbles)
            {
                if (Math.Max(Math.Abs(entry.row - first.row), Math.Abs(entry.col - first.col)) != ring) continue;
                any = true;
                Delay(d, () => PopRingEntry(entry));
            }
            if (!any) continue;
            d += RingStep(poppedRings);
            poppedRings++;
        }
        StartRoutine(EndEffectSimilar(d - GameDefine.DELAY_EFFECT_BUBBLE));
    }

    /// <summary>Seconds between a ring and the next after <paramref name="ringsBefore"/> rings that held pops: 0.085 s shrinking by 0.001 s, never below two thirds of it.</summary>
    public static float RingStep(int ringsBefore) => Math.Max(GameDefine.DELAY_EFFECT_BUBBLE / 1.5f,
        GameDefine.DELAY_EFFECT_BUBBLE - GameDefine.DELAY_EFFECT_BUBBLE_REDUCE_STEP * ringsBefore);

    private void PopRingEntry(Bubble entry)
    {
        switch (entry.type)
        {
            case BubbleType.DoubleNormal:
                // the shield breaks; the bubble stays and turns plain through the kind change
                ObjectInstanceManager.Instance?.effectController?.ShowEffect((entry.type, entry.data.color), entry.Pos);
                return;
            case BubbleType.Gold when entry.data.valueBad > 0:
                return;
            default:
                entry.Effect(false, 0);
                return;
        }
    }

    private IEnumerator<Wait> EndEffectSimilar(float seconds)
    {
        yield return Wait.Seconds(seconds);
        onEffectSimilar = false;
    }
}
