using System.Globalization;

namespace PopVoyage.Game.Services;

/// <summary>How numbers are written inside event names and text parameters.</summary>
public static class AnalyticsFormat
{
    /// <summary>The level with at least three digits: 7 gives "007", 1234 gives "1234".</summary>
    public static string Level(int level) => level.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>"level_" and the level with at least three digits: "level_007".</summary>
    public static string LevelName(int level) => "level_" + Level(level);
}
