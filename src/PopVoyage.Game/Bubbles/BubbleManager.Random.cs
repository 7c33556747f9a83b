using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

public sealed partial class BubbleManager
{
    private static readonly BubbleType[] AlwaysSpecial =
        [BubbleType.Iron, BubbleType.Bomb, BubbleType.Fire, BubbleType.Flash];

    private static readonly BubbleType[] SpecialWithColor =
        [BubbleType.Iron, BubbleType.Bomb, BubbleType.Fire, BubbleType.Flash,
         BubbleType.AddStep, BubbleType.Poison, BubbleType.Normal];

    /// <summary>
    /// The colours with bubbles at the board's latest count, in <see cref="bubbleColors"/>
    /// order. Does not recount.
    /// </summary>
    public List<BubbleColor> ColorsPresent()
    {
        var present = new List<BubbleColor>(bubbleColors.Length);
        foreach (var color in bubbleColors)
            if (gameControl.ColorCount(color) > 0) present.Add(color);
        return present;
    }

    /// <summary>A colour drawn among those on the board after a recount; Blue when there is none.</summary>
    public BubbleColor GetRandomColor()
    {
        gameControl.CheckColorsAvailable();
        var present = ColorsPresent();
        return present.Count == 0 ? BubbleColor.Blue : present[random.Range(0, present.Count)];
    }

    /// <summary>
    /// What a broken Random bubble becomes: Iron, Bomb, Fire or Flash, and while colours
    /// are on the board also AddStep, Poison or Normal of one of those colours.
    /// </summary>
    public BubbleData GetRandSpecialType()
    {
        gameControl.CheckColorsAvailable();
        var present = ColorsPresent();
        var candidates = present.Count == 0 ? AlwaysSpecial : SpecialWithColor;
        var type = candidates[random.Range(0, candidates.Length)];
        var color = MathUtils.IsColorBubble(type) ? present[random.Range(0, present.Count)] : BubbleColor.None;
        return GetData((type, color));
    }
}
