namespace PopVoyage.Game.Bubbles;

/// <summary>What the floating scores ask of the top bar: the points they bring.</summary>
public interface IScoreCounter
{
    void UpdateScore(int value, bool useNumberSuccess);
}
