using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Bubbles;

/// <summary>A board that reports fixed colour counts and counts its recounts.</summary>
internal sealed class FakeBoardColors(params BubbleColor[] present) : IBoardColors
{
    public int Recounts { get; private set; }

    public void CheckColorsAvailable() => Recounts++;

    public int ColorCount(BubbleColor color) => present.Contains(color) ? 3 : 0;
}
