using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

/// <summary>The fireball booster: a blast over the two-ring area of its landing cell.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// A fireball landed in (r, c). Every unprotected bubble of the two-ring area first gets
    /// the contact reactions, and the specials among them chain; then the rest of them pop.
    /// Answers the delay of the end of shot, from the contact search; the chain does not
    /// count as the shot's success.
    /// </summary>
    public float FireballBoosterHandle(int r, int c)
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_FireBreak);
        // marks of the last shot would hide bubbles from this one's chain
        ClearVisited();
        var fireList = BubbleEffect.GetListNear2Round(this, r, c, 0);
        fireList.RemoveAll(b => BubbleEffect.IsProtected(b.type));

        var cell = new Vec2(r, c);
        float finishDelay = CheckNearBubble(cell, fireList, false, false, BubbleColor.None).finishDelay;
        foreach (var bubble in fireList)
        {
            if (!Inside(bubble.row, bubble.col) || grid[bubble.row, bubble.col] != bubble || MathUtils.IsSpecialBubble(bubble.type)) continue;
            PopAndRemove(bubble);
        }
        Host.Services.Get<ObjectInstanceManager>().effectController?.ShowEffect((BubbleType.Fire, BubbleColor.None), GetWorldPos(r, c));
        return finishDelay;
    }
}
