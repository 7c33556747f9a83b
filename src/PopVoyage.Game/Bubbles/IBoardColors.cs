using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>The board's count of colour bubbles per colour over its play window.</summary>
public interface IBoardColors
{
    /// <summary>Recounts every colour.</summary>
    void CheckColorsAvailable();

    /// <summary>Bubbles of <paramref name="color"/> at the latest recount.</summary>
    int ColorCount(BubbleColor color);
}
