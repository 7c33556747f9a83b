namespace PopVoyage.Game.Services;

/// <summary>
/// Counts kept for the session report sent when the game quits. One instance lives for
/// the whole run and is handed to every scene that counts; the remote-configuration
/// service owns it once it exists. Won and lost levels join it with the screens that count them.
/// </summary>
public sealed class AnalyticsCounters
{
    /// <summary>Levels started in this process.</summary>
    public int countPlay;
}
