namespace PopVoyage.Game.Core;

/// <summary>What the grid holds: a piece that knows its main cell.</summary>
public interface IGridPiece
{
    int Row { get; set; }

    int Col { get; set; }
}
