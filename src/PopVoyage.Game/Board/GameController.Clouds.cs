using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds after the contact search that the first turned cloud looks for its match.</summary>
    public const float CLOUD_MATCH_DELAY = 0.35f;

    /// <summary>
    /// The colour a cloud touched by a shot takes: drawn among the colours in the play
    /// window, <paramref name="fallback"/> when there is none. With
    /// <paramref name="isFirst"/> set the fallback is answered as it is.
    /// </summary>
    public BubbleColor ConverCloudyToBubbleColor(BubbleColor fallback, bool isFirst)
    {
        if (isFirst) return fallback;
        var colors = GetColorBubbleInMap();
        return colors.Count == 0 ? fallback : colors[Host.Random.Range(0, colors.Count)];
    }

    /// <summary>The colour a cloud beside a popping group takes: drawn among the colours from row 0 to the lowest row; Blue when there is none.</summary>
    public BubbleColor GetColorForBubbleCloud()
    {
        var colors = DistinctColors(0);
        return colors.Count == 0 ? BubbleColor.Blue : colors[Host.Random.Range(0, colors.Count)];
    }

    /// <summary>
    /// The cloud sequence of a plain shot: <see cref="CLOUD_MATCH_DELAY"/> seconds after the
    /// contact search the first cloud of <paramref name="listCloud"/>, if it is still on the
    /// board, is matched with its new colour as a shot would be; the match does not count as
    /// the shot's. Run it with StartRoutine.
    /// </summary>
    public IEnumerator<Wait> HandleBubbleCloud(List<Bubble> listCloud)
    {
        var first = listCloud[0];
        yield return Wait.Seconds(CLOUD_MATCH_DELAY);
        if (!Inside(first.row, first.col) || grid[first.row, first.col] != first) yield break;
        CheckSimilarBubbles(new Vec2(first.row, first.col), first.data);
    }
}
