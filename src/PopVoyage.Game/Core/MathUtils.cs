
namespace PopVoyage.Game.Core;

/// <summary>
/// Stateless helpers over bubble kinds and the grid: kind families, multi-cell shapes,
/// colour placeholders of a level table and the operations that grow the grid.
/// </summary>
public static partial class MathUtils
{
    /// <summary>Row offsets of the six neighbours, in the board's fixed order.</summary>
    public static readonly int[] lR = [1, 1, 0, 0, -1, -1];

    /// <summary>Column offsets of the six neighbours of a cell on an even row.</summary>
    public static readonly int[] lC1 = [-1, 0, -1, 1, -1, 0];

    /// <summary>Column offsets of the six neighbours of a cell on an odd row.</summary>
    public static readonly int[] lC2 = [0, 1, -1, 1, 0, 1];

    /// <summary>Kinds that carry a colour and match by it.</summary>
    public static bool IsColorBubble(BubbleType type) => type is BubbleType.Normal or BubbleType.DoubleNormal
        or BubbleType.Color3 or BubbleType.Color7 or BubbleType.Buddy or BubbleType.Poison
        or BubbleType.AddStep or BubbleType.AddStep5 or BubbleType.BubbleAddBubble2;

    /// <summary>Kinds that go off as specials in a shot's chain.</summary>
    public static bool IsSpecialBubble(BubbleType type) => type is BubbleType.Bomb or BubbleType.Fire
        or BubbleType.Flash or BubbleType.Star or BubbleType.Artist or BubbleType.Meteor or BubbleType.Rainbow;

    public static bool IsGroupColorBubble(BubbleType type) => type is BubbleType.Color3 or BubbleType.Color7;

    /// <summary>Kinds over three cells.</summary>
    public static bool IsGroup3Bubble(BubbleType type) => type is BubbleType.Color3 or BubbleType.Ice3;

    /// <summary>Kinds over seven cells.</summary>
    public static bool IsGroup7Bubble(BubbleType type) => type is BubbleType.Color7 or BubbleType.Ice7;

    /// <summary>Kinds that turn into another bubble when broken.</summary>
    public static bool IsBubbleBreakToBubble(BubbleType type) => type is BubbleType.IceBuddy or BubbleType.Ice
        or BubbleType.IceToxin or BubbleType.Random;

    public static bool IsSimilarColorBubble(BubbleColor color_1, BubbleColor color_2) => color_1 == color_2;

    /// <summary>Some element has the same kind and colour.</summary>
    public static bool IsInListData(List<BubbleData> list, BubbleData data)
    {
        // a loop, not a predicate: a lambda over data would allocate on every call
        foreach (var d in list)
            if (d.type == data.type && d.color == data.color) return true;
        return false;
    }

    /// <summary>Some element is the same cell (Vec2 compares by row and column).</summary>
    public static bool IsInList(Vec2 value, List<Vec2> list) => list.Contains(value);

    /// <summary>The colour a bubble keeps when it turns into a random one.</summary>
    public static BubbleColor ConvertToRandomBubble(BubbleType oldType, BubbleColor oldColor) => oldColor;
}
