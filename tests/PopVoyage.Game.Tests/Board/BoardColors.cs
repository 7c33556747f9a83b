using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>The board's own colour counts, for a catalogue made before the board.</summary>
internal sealed class BoardColors(Func<GameController?> board) : IBoardColors
{
    public void CheckColorsAvailable() => board()?.CheckColorsAvailable();

    public int ColorCount(BubbleColor color) => board()?.ColorCount(color) ?? 0;
}
