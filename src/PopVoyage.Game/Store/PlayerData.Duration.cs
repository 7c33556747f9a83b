namespace PopVoyage.Game.Store;

/// <summary>One finished level's play time and the running average after it, in seconds.</summary>
/// <param name="Seconds">the level's play time, rounded to whole seconds</param>
/// <param name="AverageSeconds">the new average before rounding (the store keeps it rounded)</param>
public readonly record struct LevelDuration(int Seconds, double AverageSeconds);

public sealed partial class PlayerData
{
    /// <summary>Finished levels whose play time was measured; 0 (then stored) when never set.</summary>
    public int GetTimePlayForDuration => ReadInt(StoreKeys.TIME_PLAY_DURATION, 0, writeWhenAbsent: true);

    public void SetTimePlayForDuration(int value) => store.SetInt(StoreKeys.TIME_PLAY_DURATION, value);

    /// <summary>Average play time of a finished level in whole seconds; 0 (then stored) when never set.</summary>
    public int GetDuration_Avg => ReadInt(StoreKeys.DURATION_AVG, 0, writeWhenAbsent: true);

    public void SetDuration_Avg(int value) => store.SetInt(StoreKeys.DURATION_AVG, value);

    /// <summary>
    /// Adds a finished level (won or lost) to the statistics: counts it and folds its play
    /// time into the running average. Both are rounded to the nearest second, halves to even.
    /// </summary>
    public LevelDuration RecordLevelDuration(double playSeconds)
    {
        int n = GetTimePlayForDuration;
        int average = GetDuration_Avg;
        SetTimePlayForDuration(n + 1);
        int seconds = (int)Math.Round(playSeconds);
        double newAverage = (seconds + (double)n * average) / (n + 1);
        SetDuration_Avg((int)Math.Round(newAverage));
        return new LevelDuration(seconds, newAverage);
    }
}
