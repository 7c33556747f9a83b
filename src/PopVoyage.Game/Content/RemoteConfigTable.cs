/*
 * Builds one ordered list that ties each remote key string to a pair of accessors on a
 * RemoteSettings instance. The rows in Keys call Bool, Int or Text, and these wrap a typed getter
 * and setter into the common RemoteValue form that RemoteKey takes, so code walking the list can
 * treat keys of different types alike. The table holds no settings itself: the instance to read or
 * write is passed to the accessors on each call. Adding a key means adding a row here over a
 * property that exists on RemoteSettings.
 */
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Content;

/// <summary>
/// Every remote-configuration key in its fixed order, with its type, the fallback of its
/// registered default (null: the value a new <see cref="RemoteSettings"/> starts with) and whether a fetched value is written
/// back to the store. A stored key registers the value found in the store under its name,
/// else its fallback; a key kept for this run only registers its value at start.
/// </summary>
public static class RemoteConfigTable
{
    /// <summary>
    /// Passed on unchanged as the stored flag of RemoteKey. Named constants keep the rows readable,
    /// where a bare true would sit beside the true or false fallback of a Bool row.
    /// </summary>
    private const bool STORED = true;
    /// <summary>
    /// Used by the two number_win rows and the three list_ rows, which also have a null fallback,
    /// so each of them starts from whatever value a new RemoteSettings holds.
    /// </summary>
    private const bool THIS_RUN_ONLY = false;

    /// <summary>
    /// The key string and the property are linked only by their row:
    /// "game_play_level_dispaly_home_ads", for one, writes game_play_level_display_home_ads_value.
    /// Renaming a string changes the name a stored value is looked up by, so a value saved under
    /// the old name would no longer be found. Both lambdas of a row must use the same property,
    /// since a mismatch between two properties of one type still compiles. Where a Text row has v
    /// ?? "", a null text reaches the settings as an empty string.
    /// </summary>
    public static readonly IReadOnlyList<RemoteKey> Keys = new[]
    {
        Bool("display_home_ads", true, STORED, s => s.display_home_ads_value, (s, v) => s.display_home_ads_value = v),
        Bool("display_banner_ads", true, STORED, s => s.display_banner_ads_value, (s, v) => s.display_banner_ads_value = v),
        Bool("display_intertitial_ads", true, STORED, s => s.display_intertitial_ads_value, (s, v) => s.display_intertitial_ads_value = v),
        Bool("display_video_ads", true, STORED, s => s.display_video_ads_value, (s, v) => s.display_video_ads_value = v),
        Text("network_video_ads", "libad", STORED, s => s.network_video_ads_value, (s, v) => s.network_video_ads_value = v),
        Bool("display_home_ads_play", true, STORED, s => s.display_home_ads_play_value, (s, v) => s.display_home_ads_play_value = v),
        Bool("display_focus_ads", true, STORED, s => s.display_focus_ads_value, (s, v) => s.display_focus_ads_value = v),
        Int("game_play_lose_number_to_bonus", 20, STORED, s => s.game_play_lose_number_to_bonus_value, (s, v) => s.game_play_lose_number_to_bonus_value = v),
        Int("game_play_move_plus", 5, STORED, s => s.game_play_move_plus_value, (s, v) => s.game_play_move_plus_value = v),
        Int("game_play_level_display_banner_ads", 2, STORED, s => s.game_play_level_display_banner_ads_value, (s, v) => s.game_play_level_display_banner_ads_value = v),
        Int("game_play_level_display_intertitial_ads", 4, STORED, s => s.game_play_level_display_intertitial_ads_value, (s, v) => s.game_play_level_display_intertitial_ads_value = v),
        Int("game_play_level_display_video_ads", 1, STORED, s => s.game_play_level_display_video_ads_value, (s, v) => s.game_play_level_display_video_ads_value = v),
        Int("game_play_seconds_each_intertitial_ads", 16, STORED, s => s.game_play_seconds_each_intertitial_ads_value, (s, v) => s.game_play_seconds_each_intertitial_ads_value = v),
        Int("game_play_level_dispaly_home_ads", 11, STORED, s => s.game_play_level_display_home_ads_value, (s, v) => s.game_play_level_display_home_ads_value = v),
        Bool("game_play_poup_rate", true, STORED, s => s.game_play_poup_rate_value, (s, v) => s.game_play_poup_rate_value = v),
        Int("game_play_level_pass_to_rate", 10, STORED, s => s.game_play_level_pass_to_rate_value, (s, v) => s.game_play_level_pass_to_rate_value = v),
        Int("game_play_level_logevent_name", 256, STORED, s => s.game_play_level_logevent_name_value, (s, v) => s.game_play_level_logevent_name_value = v),
        Text("notify_day_title", null, STORED, s => s.notify_day_title_value, (s, v) => s.notify_day_title_value = v ?? ""),
        Text("notify_day_content", null, STORED, s => s.notify_day_content_value, (s, v) => s.notify_day_content_value = v ?? ""),
        Text("notify_week_title", null, STORED, s => s.notify_week_title_value, (s, v) => s.notify_week_title_value = v ?? ""),
        Text("notify_week_content", null, STORED, s => s.notify_week_content_value, (s, v) => s.notify_week_content_value = v ?? ""),
        Bool("enable_update_version", false, STORED, s => s.enable_update_version_value, (s, v) => s.enable_update_version_value = v),
        Text("last_version_app", "1.0", STORED, s => s.last_version_app_value, (s, v) => s.last_version_app_value = v ?? ""),
        Text("update_version_title", "Notify_3", STORED, s => s.update_version_title_value, (s, v) => s.update_version_title_value = v ?? ""),
        Text("libad_banner_ad_id", null, STORED, s => s.libad_banner_ad_id_value, (s, v) => s.libad_banner_ad_id_value = v ?? ""),
        Text("libad_intertitial_ad_id", null, STORED, s => s.libad_intertitial_ad_id_value, (s, v) => s.libad_intertitial_ad_id_value = v ?? ""),
        Text("libad_rewarded_ad_id", null, STORED, s => s.libad_rewarded_ad_id_value, (s, v) => s.libad_rewarded_ad_id_value = v ?? ""),
        Text("libad_adaptive_ad_id", null, STORED, s => s.libad_adaptive_ad_id_value, (s, v) => s.libad_adaptive_ad_id_value = v ?? ""),
        Bool("libad_use_adaptive_banner", true, STORED, s => s.libad_use_adaptive_banner_value, (s, v) => s.libad_use_adaptive_banner_value = v),
        Bool("enable_recommend_booster", true, STORED, s => s.enable_recommend_booster_value, (s, v) => s.enable_recommend_booster_value = v),
        Int("count_bubble_exclamation_1", 14, STORED, s => s.count_bubble_exclamation_1_value, (s, v) => s.count_bubble_exclamation_1_value = v),
        Int("count_bubble_exclamation_2", 20, STORED, s => s.count_bubble_exclamation_2_value, (s, v) => s.count_bubble_exclamation_2_value = v),
        Bool("enable_localization", true, STORED, s => s.enable_localization_value, (s, v) => s.enable_localization_value = v),
        Int("time_auto_request_banner", 61, STORED, s => s.time_auto_request_banner_value, (s, v) => s.time_auto_request_banner_value = v),
        Int("number_win_before_inters", null, THIS_RUN_ONLY, s => s.number_win_before_inters_value, (s, v) => s.number_win_before_inters_value = v),
        Int("number_win_after_inters", null, THIS_RUN_ONLY, s => s.number_win_after_inters_value, (s, v) => s.number_win_after_inters_value = v),
        Bool("rewarded_ad_booster_click", true, STORED, s => s.rewarded_ad_booster_click_value, (s, v) => s.rewarded_ad_booster_click_value = v),
        Bool("rewarded_ad_booster_openchest", true, STORED, s => s.rewarded_ad_booster_openchest_value, (s, v) => s.rewarded_ad_booster_openchest_value = v),
        Text("notifications", "", STORED, s => s.notifications_value, (s, v) => s.notifications_value = v ?? ""),
        Text("list_big_ads", null, THIS_RUN_ONLY, s => s.list_big_ads_value, (s, v) => s.list_big_ads_value = v ?? ""),
        Text("list_small_ads", null, THIS_RUN_ONLY, s => s.list_small_ads_value, (s, v) => s.list_small_ads_value = v ?? ""),
        Text("list_view_ads", null, THIS_RUN_ONLY, s => s.list_view_ads_value, (s, v) => s.list_view_ads_value = v ?? ""),
        Int("home_ads_ratio", 20, STORED, s => s.home_ads_ratio_value, (s, v) => s.home_ads_ratio_value = v),
        Int("mobile_network_ads_ratio", 80, STORED, s => s.mobile_network_ads_ratio_value, (s, v) => s.mobile_network_ads_ratio_value = v),
    };

    /// <summary>
    /// The fallback is a plain bool, so a Bool row must state its default and can't defer to the
    /// starting value of RemoteSettings the way Int and Text rows can. The setter takes v.Bool
    /// without looking at the kind, so callers must hand it a value of kind Bool.
    /// </summary>
    private static RemoteKey Bool(string key, bool fallback, bool stored, Func<RemoteSettings, bool> get, Action<RemoteSettings, bool> set) =>
        new(key, RemoteKind.Bool, RemoteValue.Of(fallback), stored, s => RemoteValue.Of(get(s)), (s, v) => set(s, v.Bool));

    /// <summary>
    /// A nullable fallback separates "no default given" from a real number: 20 for home_ads_ratio
    /// becomes RemoteValue.Of(20), null for number_win_before_inters stays null, and a fallback of
    /// 0 would still count as a value because the pattern tests only for null. The numbers are long
    /// throughout, so the int literals in the rows widen on the call.
    /// </summary>
    private static RemoteKey Int(string key, long? fallback, bool stored, Func<RemoteSettings, long> get, Action<RemoteSettings, long> set) =>
        new(key, RemoteKind.Int, fallback is { } f ? RemoteValue.Of(f) : null, stored, s => RemoteValue.Of(get(s)), (s, v) => set(s, v.Int));

    /// <summary>
    /// Only null means that no default is given. The empty string on the "notifications" row passes
    /// the test and is registered as a real, empty fallback, while null on "notify_day_title"
    /// leaves the choice to RemoteSettings. The getter may return null, and it goes into
    /// RemoteValue.Of as it is.
    /// </summary>
    private static RemoteKey Text(string key, string? fallback, bool stored, Func<RemoteSettings, string?> get, Action<RemoteSettings, string?> set) =>
        new(key, RemoteKind.String, fallback != null ? RemoteValue.Of(fallback) : null, stored, s => RemoteValue.Of(get(s)), (s, v) => set(s, v.Text));
}
