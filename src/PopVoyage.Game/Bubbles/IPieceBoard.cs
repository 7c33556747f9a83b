namespace PopVoyage.Game.Bubbles;

/// <summary>What a piece asks of the board as it pops: an adder's two new bubbles, the freeing of a buddy.</summary>
public interface IPieceBoard
{
    void AddTwoRandomBubbles();

    void CollectColorBuddy(Bubble bubble);

    void CollectIceBuddy(Bubble bubble);

    void CollectFlyBuddy(int r, int c);

    void CollectBigBuddy(int r, int c);
}
