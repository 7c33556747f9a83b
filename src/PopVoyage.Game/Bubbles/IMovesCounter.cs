namespace PopVoyage.Game.Bubbles;

/// <summary>What a move bubble asks of the launcher as it pops: its moves, flying to the counter.</summary>
public interface IMovesCounter
{
    /// <summary>Gives (positive) or takes <paramref name="value"/> moves, the number flying from <paramref name="bubble"/>.</summary>
    void UpdateMoveWithEffect(Bubble bubble, int value);
}
