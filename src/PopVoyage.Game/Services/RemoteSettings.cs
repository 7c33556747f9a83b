using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>
/// The remote-configuration values of one host's run, each named after its key and holding
/// its start value until a fetch completes (the game's key table, RemoteConfigTable, lists them with
/// their registered defaults), plus the promoted apps parsed from one of them. Switches,
/// 64-bit integers and texts; main thread only.
/// </summary>
public sealed class RemoteSettings
{
    /// <summary>The settings of <paramref name="host"/>; plain values, so the first reader makes them.</summary>
    public static RemoteSettings Of(Engine.Host host) => host.Services.GetOrAdd(static () => new RemoteSettings());

    public bool display_home_ads_value = true;
    public bool display_banner_ads_value = true;
    public bool display_intertitial_ads_value = true;
    public bool display_video_ads_value = true;
    public string? network_video_ads_value = null;
    public bool display_home_ads_play_value = true;
    public bool display_focus_ads_value = true;
    public long game_play_lose_number_to_bonus_value = 0;
    public long game_play_move_plus_value = 0;
    public long game_play_level_display_banner_ads_value = 2;
    public long game_play_level_display_intertitial_ads_value = 4;
    public long game_play_level_display_video_ads_value = 1;
    public long game_play_seconds_each_intertitial_ads_value = 16;
    // the key is spelled "game_play_level_dispaly_home_ads"
    public long game_play_level_display_home_ads_value = 11;
    public bool game_play_poup_rate_value = false;
    public long game_play_level_pass_to_rate_value = 0;
    public long game_play_level_logevent_name_value = 256;
    public string notify_day_title_value = "Pop Voyage";
    public string notify_day_content_value = "We miss you! Tap here to continue your Adventure";
    public string notify_week_title_value = "Pop Voyage";
    public string notify_week_content_value = "Holiday comes! Tap here to relax";
    public bool enable_update_version_value = false;
    public string last_version_app_value = "1.0";
    public string update_version_title_value = "Notify_3";
    public string libad_banner_ad_id_value = AdUnitSettings.BANNER;
    public string libad_intertitial_ad_id_value = AdUnitSettings.INTERSTITIAL;
    public string libad_rewarded_ad_id_value = AdUnitSettings.REWARDED;
    public string libad_adaptive_ad_id_value = AdUnitSettings.ADAPTIVE_BANNER;
    public bool libad_use_adaptive_banner_value = true;
    public bool enable_recommend_booster_value = true;
    public long count_bubble_exclamation_1_value = 14;
    public long count_bubble_exclamation_2_value = 20;
    public bool enable_localization_value = true;
    public long time_auto_request_banner_value = 61;
    public long number_win_before_inters_value = 2;
    public long number_win_after_inters_value = 0;
    public bool rewarded_ad_booster_click_value = false;
    public bool rewarded_ad_booster_openchest_value = true;
    public string notifications_value = "";
    public string list_big_ads_value = "";
    public string list_small_ads_value = "";
    public string list_view_ads_value = "";
    public long home_ads_ratio_value = 20;
    public long mobile_network_ads_ratio_value = 80;

    /// <summary>The promoted apps of the strip and icon, in a shuffled order; empty until parsed.</summary>
    public List<ItemListViewData> listViewAdsData = new();
}
