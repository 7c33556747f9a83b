using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>The unvisited pieces of row <paramref name="r"/>, any kind, given <paramref name="wave"/> and marked as taken by a lightning row.</summary>
    public List<Bubble> GetListFlashBubble(int r, int wave)
    {
        var result = new List<Bubble>(col);
        for (int c = 0; c < col; c++)
        {
            if (grid[r, c] is not { } bubble) continue;
            int before = result.Count;
            BubbleEffect.Take(bubble, wave, result);
            if (result.Count > before) bubble.inFlashList = true;
        }
        return result;
    }

    /// <summary>
    /// The chain of a shot: from the pieces touched, every special met collects what it
    /// will destroy (one wave further out), specials among those in turn. Answers the
    /// specials that will go off, in the order met, and whether any special was set off;
    /// adds to the praise count.
    /// </summary>
    private (IReadOnlyList<Bubble> handled, bool setOff) CollectChain(List<Bubble> listNear, BubbleColor bulletColor)
    {
        // most landings touch no special: the chain sets nothing off, and makes no lists
        if (!listNear.Exists(static bubble => IsChainSpecial(bubble.type)))
        {
            if (listNear.Count > 0 && GameDefine.NUMBER_SUCCESS == 0) GameDefine.NUMBER_SUCCESS = 1;
            return ([], false);
        }
        var handled = new List<Bubble>();
        bool setOff = false;
        var queue = new Queue<Bubble>(listNear);
        while (queue.Count > 0)
        {
            if (GameDefine.NUMBER_SUCCESS == 0) GameDefine.NUMBER_SUCCESS = 1;
            var special = queue.Dequeue();
            int wave = special.idHandle + 1;
            List<Bubble> collected;
            switch (special.type)
            {
                case BubbleType.Bomb:
                    handled.Add(special);
                    collected = GetListBubblesNearCell(new Vec2(special.row, special.col), wave);
                    break;
                case BubbleType.Fire:
                    handled.Add(special);
                    collected = BubbleEffect.GetListNear2Round(this, special.row, special.col, wave);
                    break;
                case BubbleType.Flash:
                    collected = GetListFlashBubble(special.row, wave);
                    handled.Add(special);
                    break;
                case BubbleType.Star:
                    collected = BubbleEffect.GetListStarBubbles(this, bulletColor, wave);
                    Cache(special, collected);
                    if (collected.Count > 0) handled.Add(special);
                    break;
                case BubbleType.Meteor:
                    handled.Add(special);
                    collected = BubbleEffect.GetRandomBubbles(this, MeteorTargets, wave);
                    Cache(special, collected);
                    break;
                case BubbleType.Artist:
                    setOff = true;
                    // a lightning row takes the artist with it: it paints nothing
                    if (special.inFlashList) continue;
                    handled.Add(special);
                    foreach (var bubble in BubbleEffect.GetListNear2Round(this, special.row, special.col, wave)) queue.Enqueue(bubble);
                    continue;
                default:
                    continue;
            }
            setOff = true;
            exclamationBubbleCount += collected.Count;
            foreach (var bubble in collected) queue.Enqueue(bubble);
        }
        return (handled, setOff);
    }

    // the kinds the chain acts on; it passes every other piece by
    private static bool IsChainSpecial(BubbleType type) =>
        type is BubbleType.Bomb or BubbleType.Fire or BubbleType.Flash or BubbleType.Star or BubbleType.Meteor or BubbleType.Artist;

    /// <summary>Bubbles a meteor picks.</summary>
    public const int MeteorTargets = 3;

    private static void Cache(Bubble special, List<Bubble> targets)
    {
        special.listPreCacheBubbles.Clear();
        special.listPreCacheBubbles.AddRange(targets);
    }
}
