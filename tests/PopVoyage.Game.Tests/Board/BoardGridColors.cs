using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>Colour counts taken from the board's grid as it stands: every cell of a colour kind counts.</summary>
internal sealed class BoardGridColors(Func<GameController?> board) : IBoardColors
{
    private readonly Dictionary<BubbleColor, int> counts = new();

    public void CheckColorsAvailable()
    {
        counts.Clear();
        if (board() is not { } field) return;
        foreach (var bubble in field.grid)
            if (bubble != null && MathUtils.IsColorBubble(bubble.type))
                counts[bubble.data.color] = counts.GetValueOrDefault(bubble.data.color) + 1;
    }

    public int ColorCount(BubbleColor color) => counts.GetValueOrDefault(color);
}
