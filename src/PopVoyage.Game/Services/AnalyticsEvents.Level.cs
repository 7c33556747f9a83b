using PopVoyage.Game.Core;

namespace PopVoyage.Game.Services;

/// <summary>
/// Every analytics event of the game, by name and parameters, as calls on any
/// <see cref="IAnalytics"/> (the gated one is <see cref="RunAnalytics.Events"/>).
/// Int parameters go out as 64-bit integers, durations as doubles in minutes, levels in
/// names and texts with at least three digits. This file: events of a level.
/// </summary>
public static partial class AnalyticsEvents
{
    /// <summary>
    /// A level starts: its own event for levels below <paramref name="logEventLevelLimit"/>
    /// (the remote "game_play_level_logevent_name"), then its number and its name.
    /// </summary>
    public static void LevelStart(this IAnalytics a, int level, long logEventLevelLimit)
    {
        if (level < logEventLevelLimit) a.LogEvent("game_scene_play_" + AnalyticsFormat.Level(level));
        a.LogEvent("game_scene_play", AnalyticsParameter.Of("level", (long)level));
        a.LogEvent("game_scene_level", LevelName(level));
    }

    /// <summary>A booster shot landed: the general event, then the one of its kind.</summary>
    public static void UseBooster(this IAnalytics a, int level, BulletType booster)
    {
        a.LogEvent("game_scene_use_booster", LevelName(level));
        string? kind = booster switch
        {
            BulletType.Rainbow => "game_scene_use_booster_rainbow",
            BulletType.Shuriken => "game_scene_use_booster_shuriken",
            BulletType.Fireball => "game_scene_use_booster_fireball",
            _ => null,
        };
        if (kind != null) a.LogEvent(kind);
    }

    public static void WatchAdsForBooster(this IAnalytics a) => a.LogEvent("game_scene_watch_ads_for_booster");

    /// <summary>The win popup: play time and average play time (minutes), stars, level.</summary>
    public static void LevelWin(this IAnalytics a, int level, double durationMinutes, double averageMinutes, int stars)
    {
        a.Durations("game_scene_level_win_duration", durationMinutes, averageMinutes);
        a.LogEvent("game_scene_win_star_number", AnalyticsParameter.Of("star_number", (long)stars));
        a.LogEvent("game_scene_win", LevelName(level));
    }

    /// <summary>The lose popup: play time and average play time (minutes), level.</summary>
    public static void LevelLose(this IAnalytics a, int level, double durationMinutes, double averageMinutes)
    {
        a.Durations("game_scene_level_lose_duration", durationMinutes, averageMinutes);
        a.LogEvent("game_scene_lose", LevelName(level));
    }

    public static void OutOfMoveShowVideo(this IAnalytics a, int level) =>
        a.LogEvent("game_scene_out_of_move_show_video", LevelName(level));

    private static void Durations(this IAnalytics a, string name, double durationMinutes, double averageMinutes)
    {
        a.LogEvent(name, AnalyticsParameter.Of("duration", durationMinutes));
        a.LogEvent(name, AnalyticsParameter.Of("duration_avg", averageMinutes));
    }

    private static AnalyticsParameter LevelName(int level) => AnalyticsParameter.Of("level_name", AnalyticsFormat.LevelName(level));
}
