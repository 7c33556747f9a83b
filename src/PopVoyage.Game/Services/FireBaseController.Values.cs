using PopVoyage.Game.Content;

namespace PopVoyage.Game.Services;

// Every remote value, named after its key, holding its value from process start until a
// fetch completes; RemoteConfigTable lists them with their registered defaults. Switches,
// 64-bit integers and texts; main thread only.
public sealed partial class FireBaseController
{
    // The values at process start, in table order, restored when a run's controller first wakes.
    private static readonly RemoteValue[] startValues;

    // A static constructor runs after every field initialiser of all the partial files.
    static FireBaseController() => startValues = RemoteConfigTable.Keys.Select(key => key.Read()).ToArray();

    public static bool display_home_ads_value = true;
    public static bool display_banner_ads_value = true;
    public static bool display_intertitial_ads_value = true;
    public static bool display_video_ads_value = true;
    public static string? network_video_ads_value = null;
    public static bool display_home_ads_play_value = true;
    public static bool display_focus_ads_value = true;
    public static long game_play_lose_number_to_bonus_value = 0;
    public static long game_play_move_plus_value = 0;
    public static long game_play_level_display_banner_ads_value = 2;
    public static long game_play_level_display_intertitial_ads_value = 4;
    public static long game_play_level_display_video_ads_value = 1;
    public static long game_play_seconds_each_intertitial_ads_value = 16;
    // the key is spelled "game_play_level_dispaly_home_ads"
    public static long game_play_level_display_home_ads_value = 11;
    public static bool game_play_poup_rate_value = false;
    public static long game_play_level_pass_to_rate_value = 0;
    public static long game_play_level_logevent_name_value = 256;
    public static string notify_day_title_value = "Pop Voyage";
    public static string notify_day_content_value = "We miss you! Tap here to continue your Adventure";
    public static string notify_week_title_value = "Pop Voyage";
    public static string notify_week_content_value = "Holiday comes! Tap here to relax";
    public static bool enable_update_version_value = false;
    public static string last_version_app_value = "1.0";
    public static string update_version_title_value = "Notify_3";
    public static string libad_banner_ad_id_value = AdUnitSettings.BANNER;
    public static string libad_intertitial_ad_id_value = AdUnitSettings.INTERSTITIAL;
    public static string libad_rewarded_ad_id_value = AdUnitSettings.REWARDED;
    public static string libad_adaptive_ad_id_value = AdUnitSettings.ADAPTIVE_BANNER;
    public static bool libad_use_adaptive_banner_value = true;
    public static bool enable_recommend_booster_value = true;
    public static long count_bubble_exclamation_1_value = 14;
    public static long count_bubble_exclamation_2_value = 20;
    public static bool enable_localization_value = true;
    public static long time_auto_request_banner_value = 61;
    public static long number_win_before_inters_value = 2;
    public static long number_win_after_inters_value = 0;
    public static bool rewarded_ad_booster_click_value = false;
    public static bool rewarded_ad_booster_openchest_value = true;
    public static string notifications_value = "";
    public static string list_big_ads_value = "";
    public static string list_small_ads_value = "";
    public static string list_view_ads_value = "";
    public static long home_ads_ratio_value = 20;
    public static long mobile_network_ads_ratio_value = 80;
}
