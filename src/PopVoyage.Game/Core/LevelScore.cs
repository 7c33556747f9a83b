namespace PopVoyage.Game.Core;

/// <summary>
/// The score of the level being played. The board owns it (its currentScore); the top bar
/// adds the points of every scored event to it and shows the total.
/// </summary>
public sealed class LevelScore
{
    public int Points { get; private set; }

    /// <summary>Adds <paramref name="points"/> and answers the new total.</summary>
    public int Add(int points) => Points += points;

    public void Reset() => Points = 0;

    /// <summary>Puts the total back to <paramref name="points"/>, for a taken-back shot.</summary>
    public void Restore(int points) => Points = points;
}
