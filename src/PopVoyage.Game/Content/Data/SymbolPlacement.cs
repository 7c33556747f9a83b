using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content.Data;

/// <summary>
/// Where a colour symbol sits on a piece of each kind, in the ball's units: centred over
/// plain bubbles, small and high where a number or a creature's face fills the middle.
/// </summary>
public static class SymbolPlacement
{
    public readonly record struct Place(Vector2 Offset, float Scale);

    public static readonly Place Centre = new(Vector2.Zero, 0.9f);

    private static readonly Place Corner = new(new Vector2(0.24f, 0.24f), 0.45f);

    /// <summary>A piece's symbol draws this far above the piece, over its label and shield and over the rings that mark a booster's targets.</summary>
    public const int PieceOrderAbove = BoosterVisuals.ShurikenOrder + 1;

    /// <summary>A ball in the launcher has nothing on it; its symbol draws just above it.</summary>
    public const int BallOrderAbove = 1;

    public static Place For(BubbleType type) => type switch
    {
        BubbleType.Poison or BubbleType.AddStep or BubbleType.AddStep5 or BubbleType.Buddy => Corner,
        _ => Centre,
    };
}
