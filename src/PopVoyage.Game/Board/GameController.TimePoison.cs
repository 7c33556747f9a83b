using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Moves a time poison takes each time its count-down runs out.</summary>
    public const int TIME_POISON_BITE = 3;

    /// <summary>Seconds a bitten time poison shows 0 before its label shows the count-down again.</summary>
    public const float TIME_POISON_RESET_SECONDS = 1.5f;

    /// <summary>
    /// One shot of every time poison in the play window: each loses one; one that reaches 0
    /// takes <see cref="TIME_POISON_BITE"/> moves (the flight shows the total of all poisons
    /// biting this shot) and starts again from <see cref="GameDefine.BUBBLE_TIME_POISON_VALUE"/>.
    /// </summary>
    public void UpdateTimePoisonBubbles()
    {
        if (listTimePoisonBubbles.Count == 0) return;
        int showValue = 0;
        foreach (var poison in listTimePoisonBubbles)
            if (Counts(poison) && poison.data.valueBad == 1) showValue += TIME_POISON_BITE;

        foreach (var poison in listTimePoisonBubbles)
        {
            if (!Counts(poison) || poison.data.valueBad <= 0) continue;
            poison.data.valueBad -= 1;
            poison.bubbleTimePoison?.SetValue((int)poison.data.valueBad);
            if (poison.data.valueBad > 0) continue;
            Host.Services.Get<ObjectInstanceManager>().gunController?.UpdateMoveByTimePoison(poison, TIME_POISON_BITE, showValue);
            poison.data.valueBad = GameDefine.BUBBLE_TIME_POISON_VALUE;
            var shown = poison.bubbleTimePoison;
            Delay(TIME_POISON_RESET_SECONDS, () =>
            {
                if (shown != null && poison.bubbleTimePoison == shown) shown.SetValue((int)poison.data.valueBad);
            });
        }
    }

    // only poisons in the play window tick; a listed piece plastered or polluted since is no poison
    private bool Counts(Bubble poison) => poison.type == BubbleType.TimePoison && (WindowTop == 0 || poison.row > WindowTop);
}
