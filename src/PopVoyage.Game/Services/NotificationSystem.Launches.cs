using PopVoyage.Game.Store;


namespace PopVoyage.Game.Services;

// The launch hours kept in the store and the usual hour worked out from them.
public sealed partial class NotificationSystem
{
    /// <summary>The stored value of a launch slot never filled.</summary>
    public const int NO_LAUNCH = -1;

    /// <summary>The usual hour when no recorded launch counts.</summary>
    public const int DEFAULT_HOUR = 20;

    /// <summary>The player's usual hour, 1 to 24: reminders by the day are shown then.</summary>
    public int almostHours = DEFAULT_HOUR;

    /// <summary>Rounded hours of the most recent launches, newest first; <see cref="NO_LAUNCH"/> for empty slots.</summary>
    public readonly int[] startup_recently;

    /// <summary>The hour, rounded up past the half hour: 0 to 24 (23:45 gives 24).</summary>
    public static int RoundedHour(DateTime time) => time.Hour + (time.Minute > 30 ? 1 : 0);

    /// <summary>
    /// The hour from 1 to 24 found most often in <paramref name="launches"/>, the earliest of
    /// equals; <see cref="DEFAULT_HOUR"/> when none is in range (0 and empty slots never count).
    /// </summary>
    public static int UsualHour(IReadOnlyList<int> launches)
    {
        int best = DEFAULT_HOUR, bestCount = 0;
        for (int hour = 1; hour <= 24; hour++)
        {
            int count = launches.Count(h => h == hour);
            if (count > bestCount) (best, bestCount) = (hour, count);
        }
        return best;
    }

    // Shifts the stored launches one slot older, the oldest falling out, and puts this one first.
    private void RecordLaunch()
    {
        for (int i = startup_recently.Length - 1; i >= 1; i--)
            PlayerData.SetInt(LaunchKey(i), PlayerData.GetInt(LaunchKey(i - 1), NO_LAUNCH));
        if (startup_recently.Length > 0) PlayerData.SetInt(LaunchKey(0), RoundedHour(Host.Clock.Now));
        for (int i = 0; i < startup_recently.Length; i++) startup_recently[i] = PlayerData.GetInt(LaunchKey(i), NO_LAUNCH);
    }

    private static string LaunchKey(int i) => StoreKeys.STARTUP_AGO_SESSION_PREFIX + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
