namespace PopVoyage.Game.Core;

/// <summary>What the board's rules read of a piece: its main cell, kind and colour, and whether it can still match.</summary>
public interface IBoardPiece : IGridPiece
{
    BubbleType Kind { get; }

    BubbleColor Color { get; }

    /// <summary>On the board and not popping or falling: a match can take it.</summary>
    bool IsActive { get; }
}
