using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Which of a companion's per-colour skins a colour wears. The changer, the maker and the
/// colour buddy all keep their pictures in this order.
/// </summary>
public static class BubbleSkin
{
    /// <summary>The colours in skin order: index i is worn by <c>Order[i]</c>.</summary>
    public static readonly BubbleColor[] Order =
    [
        BubbleColor.Blue, BubbleColor.Cyan, BubbleColor.Red, BubbleColor.Yellow,
        BubbleColor.Green, BubbleColor.Pink, BubbleColor.Purple,
    ];

    /// <summary>The skin index of <paramref name="color"/>; any other colour gets one drawn at random.</summary>
    public static int GetSkinIndex(BubbleColor color, GameRandom random)
    {
        int index = Array.IndexOf(Order, color);
        return index >= 0 ? index : random.Range(0, Order.Length);
    }

    /// <summary>Entry <see cref="GetSkinIndex"/> of <paramref name="skins"/>; null when the list is too short.</summary>
    public static string? Pick(string[] skins, BubbleColor color, GameRandom random)
    {
        int index = GetSkinIndex(color, random);
        return index < skins.Length ? skins[index] : null;
    }
}
