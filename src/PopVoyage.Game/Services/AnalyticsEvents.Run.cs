namespace PopVoyage.Game.Services;

// Events of the run and of the screens around the levels.
public static partial class AnalyticsEvents
{
    public static void AppLoading(this IAnalytics a) => a.LogEvent("app_loading");

    /// <summary>The daily report: "users_retention_day_" + <paramref name="day"/> (two digits) twice, with the level and then the levels gained.</summary>
    public static void UsersRetentionDay(this IAnalytics a, string day, int currentLevel, int levelsGained)
    {
        string name = "users_retention_day_" + day;
        a.LogEvent(name, AnalyticsParameter.Of("current_level", (long)currentLevel));
        a.LogEvent(name, AnalyticsParameter.Of("number_level_in_day", (long)levelsGained));
    }

    /// <summary>At quit: the levels started, won and lost in the run, one event each.</summary>
    public static void PlayEachSession(this IAnalytics a, int played, int won, int lost)
    {
        a.LogEvent("play_each_session", AnalyticsParameter.Of("play_number", (long)played));
        a.LogEvent("play_each_session", AnalyticsParameter.Of("play_win_number", (long)won));
        a.LogEvent("play_each_session", AnalyticsParameter.Of("play_lose_number", (long)lost));
    }

    public static void RatingSubmit(this IAnalytics a, int stars) =>
        a.LogEvent("rating_submit", AnalyticsParameter.Of("rating_count", (long)stars));

    public static void HomeScene(this IAnalytics a) => a.LogEvent("home_scene");

    public static void SelectLevelScene(this IAnalytics a) => a.LogEvent("select_level_scene");

    public static void SelectLevelPopupMoreLives(this IAnalytics a) => a.LogEvent("select_level_popup_more_lives");

    public static void SelectLevelWatchVideoMoreLives(this IAnalytics a) => a.LogEvent("select_level_watch_video_more_lives");
}
