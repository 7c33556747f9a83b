using PopVoyage.Game.Services;
using F = PopVoyage.Game.Services.FireBaseController;

namespace PopVoyage.Game.Content;

/// <summary>
/// Every remote-configuration key in its fixed order, with its type, the fallback of its
/// registered default (null: the value at start) and whether a fetched value is written
/// back to the store. A stored key registers the value found in the store under its name,
/// else its fallback; a key kept for this run only registers its value at start.
/// </summary>
public static class RemoteConfigTable
{
    private const bool STORED = true;
    private const bool THIS_RUN_ONLY = false;

    public static readonly IReadOnlyList<RemoteKey> Keys = new[]
    {
        Bool("display_home_ads", true, STORED, () => F.display_home_ads_value, v => F.display_home_ads_value = v),
        Bool("display_banner_ads", true, STORED, () => F.display_banner_ads_value, v => F.display_banner_ads_value = v),
        Bool("display_intertitial_ads", true, STORED, () => F.display_intertitial_ads_value, v => F.display_intertitial_ads_value = v),
        Bool("display_video_ads", true, STORED, () => F.display_video_ads_value, v => F.display_video_ads_value = v),
        Text("network_video_ads", "libad", STORED, () => F.network_video_ads_value, v => F.network_video_ads_value = v),
        Bool("display_home_ads_play", true, STORED, () => F.display_home_ads_play_value, v => F.display_home_ads_play_value = v),
        Bool("display_focus_ads", true, STORED, () => F.display_focus_ads_value, v => F.display_focus_ads_value = v),
        Int("game_play_lose_number_to_bonus", 20, STORED, () => F.game_play_lose_number_to_bonus_value, v => F.game_play_lose_number_to_bonus_value = v),
        Int("game_play_move_plus", 5, STORED, () => F.game_play_move_plus_value, v => F.game_play_move_plus_value = v),
        Int("game_play_level_display_banner_ads", 2, STORED, () => F.game_play_level_display_banner_ads_value, v => F.game_play_level_display_banner_ads_value = v),
        Int("game_play_level_display_intertitial_ads", 4, STORED, () => F.game_play_level_display_intertitial_ads_value, v => F.game_play_level_display_intertitial_ads_value = v),
        Int("game_play_level_display_video_ads", 1, STORED, () => F.game_play_level_display_video_ads_value, v => F.game_play_level_display_video_ads_value = v),
        Int("game_play_seconds_each_intertitial_ads", 16, STORED, () => F.game_play_seconds_each_intertitial_ads_value, v => F.game_play_seconds_each_intertitial_ads_value = v),
        Int("game_play_level_dispaly_home_ads", 11, STORED, () => F.game_play_level_display_home_ads_value, v => F.game_play_level_display_home_ads_value = v),
        Bool("game_play_poup_rate", true, STORED, () => F.game_play_poup_rate_value, v => F.game_play_poup_rate_value = v),
        Int("game_play_level_pass_to_rate", 10, STORED, () => F.game_play_level_pass_to_rate_value, v => F.game_play_level_pass_to_rate_value = v),
        Int("game_play_level_logevent_name", 256, STORED, () => F.game_play_level_logevent_name_value, v => F.game_play_level_logevent_name_value = v),
        Text("notify_day_title", null, STORED, () => F.notify_day_title_value, v => F.notify_day_title_value = v ?? ""),
        Text("notify_day_content", null, STORED, () => F.notify_day_content_value, v => F.notify_day_content_value = v ?? ""),
        Text("notify_week_title", null, STORED, () => F.notify_week_title_value, v => F.notify_week_title_value = v ?? ""),
        Text("notify_week_content", null, STORED, () => F.notify_week_content_value, v => F.notify_week_content_value = v ?? ""),
        Bool("enable_update_version", false, STORED, () => F.enable_update_version_value, v => F.enable_update_version_value = v),
        Text("last_version_app", "1.0", STORED, () => F.last_version_app_value, v => F.last_version_app_value = v ?? ""),
        Text("update_version_title", "Notify_3", STORED, () => F.update_version_title_value, v => F.update_version_title_value = v ?? ""),
        Text("libad_banner_ad_id", null, STORED, () => F.libad_banner_ad_id_value, v => F.libad_banner_ad_id_value = v ?? ""),
        Text("libad_intertitial_ad_id", null, STORED, () => F.libad_intertitial_ad_id_value, v => F.libad_intertitial_ad_id_value = v ?? ""),
        Text("libad_rewarded_ad_id", null, STORED, () => F.libad_rewarded_ad_id_value, v => F.libad_rewarded_ad_id_value = v ?? ""),
        Text("libad_adaptive_ad_id", null, STORED, () => F.libad_adaptive_ad_id_value, v => F.libad_adaptive_ad_id_value = v ?? ""),
        Bool("libad_use_adaptive_banner", true, STORED, () => F.libad_use_adaptive_banner_value, v => F.libad_use_adaptive_banner_value = v),
        Bool("enable_recommend_booster", true, STORED, () => F.enable_recommend_booster_value, v => F.enable_recommend_booster_value = v),
        Int("count_bubble_exclamation_1", 14, STORED, () => F.count_bubble_exclamation_1_value, v => F.count_bubble_exclamation_1_value = v),
        Int("count_bubble_exclamation_2", 20, STORED, () => F.count_bubble_exclamation_2_value, v => F.count_bubble_exclamation_2_value = v),
        Bool("enable_localization", true, STORED, () => F.enable_localization_value, v => F.enable_localization_value = v),
        Int("time_auto_request_banner", 61, STORED, () => F.time_auto_request_banner_value, v => F.time_auto_request_banner_value = v),
        Int("number_win_before_inters", null, THIS_RUN_ONLY, () => F.number_win_before_inters_value, v => F.number_win_before_inters_value = v),
        Int("number_win_after_inters", null, THIS_RUN_ONLY, () => F.number_win_after_inters_value, v => F.number_win_after_inters_value = v),
        Bool("rewarded_ad_booster_click", true, STORED, () => F.rewarded_ad_booster_click_value, v => F.rewarded_ad_booster_click_value = v),
        Bool("rewarded_ad_booster_openchest", true, STORED, () => F.rewarded_ad_booster_openchest_value, v => F.rewarded_ad_booster_openchest_value = v),
        Text("notifications", "", STORED, () => F.notifications_value, v => F.notifications_value = v ?? ""),
        Text("list_big_ads", null, THIS_RUN_ONLY, () => F.list_big_ads_value, v => F.list_big_ads_value = v ?? ""),
        Text("list_small_ads", null, THIS_RUN_ONLY, () => F.list_small_ads_value, v => F.list_small_ads_value = v ?? ""),
        Text("list_view_ads", null, THIS_RUN_ONLY, () => F.list_view_ads_value, v => F.list_view_ads_value = v ?? ""),
        Int("home_ads_ratio", 20, STORED, () => F.home_ads_ratio_value, v => F.home_ads_ratio_value = v),
        Int("mobile_network_ads_ratio", 80, STORED, () => F.mobile_network_ads_ratio_value, v => F.mobile_network_ads_ratio_value = v),
    };

    private static RemoteKey Bool(string key, bool fallback, bool stored, Func<bool> get, Action<bool> set) =>
        new(key, RemoteKind.Bool, RemoteValue.Of(fallback), stored, () => RemoteValue.Of(get()), v => set(v.Bool));

    private static RemoteKey Int(string key, long? fallback, bool stored, Func<long> get, Action<long> set) =>
        new(key, RemoteKind.Int, fallback is { } f ? RemoteValue.Of(f) : null, stored, () => RemoteValue.Of(get()), v => set(v.Int));

    private static RemoteKey Text(string key, string? fallback, bool stored, Func<string?> get, Action<string?> set) =>
        new(key, RemoteKind.String, fallback != null ? RemoteValue.Of(fallback) : null, stored, () => RemoteValue.Of(get()), v => set(v.Text));
}
