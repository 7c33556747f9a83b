using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    // The shooting stars come in from a patch of sky above the right of the field (world units).
    private const float StarFromMinX = 14f, StarFromMaxX = 15f, StarFromMinY = 17f, StarFromMaxY = 18f;

    // A flight takes its distance's share of the longest time, within these bounds (seconds, world units).
    private const float StarMaxDistance = 15f, StarMaxMoveTime = 0.75f, StarMinMoveTime = 0.25f;

    // The stars of one burst leave within this many seconds.
    private const float StarSpreadSeconds = 0.75f;

    // The star pops and sends a shooting star at each bubble of its colour, one after another.
    partial void StarBubbleHandle(int r, int c, BubbleColor bulletColor)
    {
        if (grid[r, c] is not { } star) return;
        var targets = star.listPreCacheBubbles.Count > 0
            ? new List<Bubble>(star.listPreCacheBubbles)
            : BubbleEffect.GetListStarBubbles(this, bulletColor, -1);
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_Rocket);
        star.listPreCacheBubbles.Clear();
        PopAndRemove(star);
        StartRoutine(StarFlights(targets.ConvertAll(b => new Vec2(b.row, b.col))));
    }

    private IEnumerator<Wait> StarFlights(List<Vec2> cells)
    {
        if (cells.Count == 0) yield break;
        // every target is in the air until it lands or is found gone
        flightsInAir += cells.Count;
        float delayStep = Math.Min(StarSpreadSeconds / cells.Count, GameDefine.DELAY_EFFECT_BUBBLE);
        foreach (var cell in cells)
        {
            if (!Inside(cell) || grid[cell.R, cell.C] is not { } bubble)
            {
                flightsInAir--;
                continue;
            }
            var from = new Vector2(Host.Random.Range(StarFromMinX, StarFromMaxX), Host.Random.Range(StarFromMinY, StarFromMaxY));
            float seconds = Math.Clamp(Vector2.Distance(from, bubble.Pos) / StarMaxDistance * StarMaxMoveTime, StarMinMoveTime, StarMaxMoveTime);
            var fly = TakeFlying(PoolItem.StarBubbleFly, from);
            void Arrive()
            {
                ReturnFlying(fly);
                flightsInAir--;
                if (!IsOnBoard(bubble)) return;
                Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_Rocket);
                int br = bubble.row, bc = bubble.col;
                bubble.EffectWithSpecificType(BubbleType.Star, BubbleColor.None);
                RemoveBubble(br, bc, true);
            }
            if (fly != null) fly.DoMove(bubble.Pos, seconds).SetEase(Ease.Linear).OnComplete(Arrive);
            else Delay(seconds, Arrive);
            yield return Wait.Seconds(delayStep);
        }
    }

    private bool IsOnBoard(Bubble bubble) => Inside(bubble.row, bubble.col) && grid[bubble.row, bubble.col] == bubble;
}
