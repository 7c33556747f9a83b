using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// Which colour the queue hands out: only colours still on the board, in the catalogue's
/// colour order, drawn uniformly; never one colour three times in a row while two or more
/// remain; Blue when the board holds no colour at all.
/// </summary>
public partial class BulletPreload
{
    /// <summary>The tutorial level whose next ball always differs from the one in hand.</summary>
    public const int SwapTutorialLevel = 3;

    /// <summary>The last drawn colours, oldest first; at most two are kept between draws.</summary>
    public readonly List<BubbleColor> colorHistory = new(3);

    // Candidate colours of the current draw, reused.
    private readonly List<BubbleColor> candidates = new(7);

    /// <summary>
    /// First queued ball at level set-up: <paramref name="bubbleColor"/> as given, even if
    /// the board lacks it; for None a random colour of the board, or no change when the
    /// board has none.
    /// </summary>
    public void CheckLiveOnStart(BubbleColor bubbleColor)
    {
        gameCtr?.CheckColorsAvailable();
        BuildCandidates();
        if (bubbleColor == BubbleColor.None)
        {
            if (candidates.Count == 0) return;
            bubbleColor = PickCandidate();
        }
        SetSprite(PlainBubble(bubbleColor));
    }

    /// <summary>Re-check as the ball jumps: keep its colour while the board still has it, else draw another (Blue when none is left).</summary>
    public void CheckLiveBubble()
    {
        gameCtr?.CheckColorsAvailable();
        BuildCandidates();
        if (candidates.Count == 0) SetSprite(PlainBubble(BubbleColor.Blue));
        else if (!candidates.Contains(bulletData.color)) SetSprite(PlainBubble(PickCandidate()));
    }

    /// <summary>Draw a new ball for this slot and apply the repeat rule.</summary>
    public void CheckAvalibleBubble()
    {
        BuildCandidates();
        if (GameManager.HELP_GAME && gameCtr?.mapID == SwapTutorialLevel && gunCtr?.bullet is { } inHand)
            candidates.Remove(inHand.bulletData.color);
        SetSprite(PlainBubble(candidates.Count == 0 ? BubbleColor.Blue : PickCandidate()));
        CheckHistoryType(candidates);
    }

    /// <summary>Draw a ball for the second slot, with the repeat rule shared with this slot.</summary>
    public BubbleData GetAvalibleBubble()
    {
        BuildCandidates();
        var drawn = candidates.Count == 0 ? BubbleColor.Blue : PickCandidate();
        return PlainBubble(RepeatRule(drawn, candidates));
    }

    /// <summary>The repeat rule on this slot's newly drawn ball, with the draw's <paramref name="list"/> of candidates.</summary>
    public void CheckHistoryType(List<BubbleColor> list)
    {
        var color = RepeatRule(bulletData.color, list);
        if (color != bulletData.color) SetSprite(PlainBubble(color));
    }

    // Records the draw; a third equal colour in a row is redrawn until it differs.
    private BubbleColor RepeatRule(BubbleColor drawn, List<BubbleColor> list)
    {
        colorHistory.Add(drawn);
        if (colorHistory.Count > 2 && list.Count > 1)
            while (colorHistory[0] == colorHistory[1] && colorHistory[1] == colorHistory[2])
                colorHistory[2] = list[Host.Random.Range(0, list.Count)];
        var newest = colorHistory[^1];
        if (colorHistory.Count > 2) colorHistory.RemoveAt(0);
        return newest;
    }

    private void BuildCandidates()
    {
        candidates.Clear();
        if (bubbleManager == null || gameCtr == null) return;
        foreach (var color in bubbleManager.bubbleColors)
            if (gameCtr.ColorCount(color) > 0) candidates.Add(color);
    }

    private BubbleColor PickCandidate() => candidates[Host.Random.Range(0, candidates.Count)];

    private BubbleData PlainBubble(BubbleColor color) =>
        bubbleManager?.GetData((BubbleType.Normal, color)) ?? new BubbleData { type = BubbleType.Normal, color = color };
}
