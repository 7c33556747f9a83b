
namespace PopVoyage.Game.Store;

/// <summary>
/// Every key the game keeps in the persistent store, with its owner. Use these texts; a key
/// is never renamed, or saved progress is lost. Ints are stored as ints; times as decimal
/// tick strings (see <see cref="PlayerData.GetTicks"/>). Nothing deletes keys.
/// </summary>
public static class StoreKeys
{
    // Owned by PlayerData.

    /// <summary>int, 1 (written on the first read): the level last opened, 1-based.</summary>
    public const string LEVEL = "level";

    /// <summary>int, 1 (written on the first read): the highest level won.</summary>
    public const string BEST_LEVEL_FINISH = "BestLevelFinish";

    /// <summary>Prefix of "NumberStar_" + level number: int, 0 (never written on read): best stars 0..3.</summary>
    public const string NUMBER_STAR_PREFIX = "NumberStar_";

    /// <summary>int, 5: lives held, 0..5.</summary>
    public const string CURRENT_LIVE = "current_live";

    /// <summary>int, 0: unlimited lives on when 1.</summary>
    public const string UNLIMIT_LIVE = "unlimit_live";

    /// <summary>ticks, "0": unlimited-lives time left, counted from <see cref="TIME_STAMP"/>.</summary>
    public const string TIME_UNLIMIT_LIVE = "time_unlimit_live";

    /// <summary>int, 1 (written on the first read): sound effects on (1) or off (0).</summary>
    public const string SETTING_SOUND = "setting_sound";

    /// <summary>int, 1 (written on the first read): music on (1) or off (0).</summary>
    public const string SETTING_MUSIC = "setting_music";

    /// <summary>int, 0: 1 once the home screen has been reached. The spelling is the stored one.</summary>
    public const string IS_FIRST_OPEN_APP = "is_firt_open_app";

    /// <summary>int, 0: 1 once the player has rated the game.</summary>
    public const string RATE_GAME = "RateGame";

    /// <summary>int, 0: wins since the rating prompt was last shown.</summary>
    public const string COUNT_LEVEL_RATE = "CountLevelRate";

    /// <summary>int, 0 (written on the first read): finished levels whose play time was measured.</summary>
    public const string TIME_PLAY_DURATION = "timeplayduration";

    /// <summary>int, 0 (written on the first read): average play time of a finished level, whole seconds.</summary>
    public const string DURATION_AVG = "durationavg";

    // Owned by the assists (Assists/AssistSettings).

    /// <summary>int, 1: colour symbols on pieces, the launcher's balls and the dotted line (1) or not (0).</summary>
    public const string SETTING_COLOR_SYMBOLS = "setting_color_symbols";

    /// <summary>int, 0: the undo button in levels (1) or not (0).</summary>
    public const string SETTING_UNDO = "setting_undo";

    /// <summary>int, 0: the aim hint in levels (1) or not (0).</summary>
    public const string SETTING_HINT = "setting_hint";

    /// <summary>int, 1: how far the dotted line reaches: 0 short, 1 normal, 2 full path.</summary>
    public const string SETTING_AIM_GUIDE = "setting_aim_guide";

    /// <summary>int, 1: game speed, index into 0.75x, 1x, 1.5x.</summary>
    public const string SETTING_GAME_SPEED = "setting_game_speed";

    /// <summary>string, "": the player's keys, "Action=Key,Key;..." (Content/KeyMap); actions left out keep their defaults.</summary>
    public const string SETTING_KEYS = "setting_keys";

    // Owned by the lives clock (LiveManager).

    /// <summary>ticks: start of the running life-regeneration interval; "now" is written when absent or "0".</summary>
    public const string TIME_STAMP = "time_stamp";

    // Owned by remote configuration and analytics.

    /// <summary>ticks: time of the first start.</summary>
    public const string FIRST_TIME_STAMP = "FIRST_TIME_STAMP_KEY";

    /// <summary>ticks: time of the last daily retention report.</summary>
    public const string LAST_TIME_STAMP = "LAST_TIME_STAMP_KEY";

    /// <summary>int: level at the last daily retention report.</summary>
    public const string LAST_LEVEL_PLAY = "LAST_LEVEL_PLAY_KEY";

    /// <summary>
    /// The last fetched remote-configuration values, each under its own name: int, or the
    /// strings "true"/"false" for switches. Their defaults belong to the configuration.
    /// </summary>
    public static readonly IReadOnlyList<string> RemoteConfig = new[]
    {
        "display_home_ads", "display_banner_ads", "display_intertitial_ads", "display_video_ads",
        "network_video_ads", "display_home_ads_play", "display_focus_ads", "game_play_lose_number_to_bonus",
        "game_play_move_plus", "game_play_level_display_banner_ads", "game_play_level_display_intertitial_ads",
        "game_play_level_display_video_ads", "game_play_seconds_each_intertitial_ads",
        "game_play_level_dispaly_home_ads", "game_play_poup_rate", "game_play_level_pass_to_rate",
        "game_play_level_logevent_name", "notify_day_title", "notify_day_content", "notify_week_title",
        "notify_week_content", "enable_update_version", "last_version_app", "update_version_title",
        "libad_banner_ad_id", "libad_intertitial_ad_id", "libad_rewarded_ad_id", "libad_adaptive_ad_id",
        "libad_use_adaptive_banner", "enable_recommend_booster", "count_bubble_exclamation_1",
        "count_bubble_exclamation_2", "enable_localization", "time_auto_request_banner",
        "rewarded_ad_booster_click", "rewarded_ad_booster_openchest", "notifications", "home_ads_ratio",
        "mobile_network_ads_ratio",
    };

    // Owned by the reminder notifications.

    /// <summary>Prefix of "startup_ago_session_" + i (0 .. N-1): int, rounded hour of the i-th most recent launch.</summary>
    public const string STARTUP_AGO_SESSION_PREFIX = "startup_ago_session_";

    // Owned by the promoted-apps panel. Links come from remote texts, so they never name a
    // key themselves: each app is known by a digest of its link (see MoreAppId).

    /// <summary>string: the ids of promoted apps clicked often enough, each followed by ';'.</summary>
    public const string LIST_MORE_APP_CLICKED = "LIST_MORE_APP_CLICKED_KEY";

    /// <summary>Prefix of "more_app_clicks_" + <see cref="MoreAppId"/>: int, 0: how often that app was clicked.</summary>
    public const string MORE_APP_CLICKS_PREFIX = "more_app_clicks_";

    /// <summary>A promoted app's id: 16 hex digits of the SHA-256 of its store link, so no link can spell another key.</summary>
    public static string MoreAppId(string storeLink) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(storeLink)), 0, 8);

    /// <summary>The click-count key of the app behind <paramref name="storeLink"/>.</summary>
    public static string MoreAppClicks(string storeLink) => MORE_APP_CLICKS_PREFIX + MoreAppId(storeLink);

    /// <summary>The star key of a level: "NumberStar_" + the level number in decimal.</summary>
    public static string NumberStar(int levelId) => NUMBER_STAR_PREFIX + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
