namespace PopVoyage.Game.Services;

// Events of the ads and of the promoted apps.
public static partial class AnalyticsEvents
{
    /// <summary>The main ad network's name in "watch_video_complete".</summary>
    public const string NETWORK_MAIN = "libad";

    /// <summary>The second rewarded-video network's name in "watch_video_complete".</summary>
    public const string NETWORK_SECOND = "vanta";

    public static void ShowInterstitials(this IAnalytics a, string placement) =>
        a.LogEvent("ShowInterstitials", AnalyticsParameter.Of("placement_name", placement));

    public static void ShowRewardedVideo(this IAnalytics a, string placement) =>
        a.LogEvent("ShowRewardedVideo", AnalyticsParameter.Of("event_name", placement));

    public static void ShowVantaRewardedVideo(this IAnalytics a, string placement) =>
        a.LogEvent("ShowVantaRewardedVideo", AnalyticsParameter.Of("event_name", placement));

    /// <summary>A rewarded video earned its reward on <paramref name="network"/> (<see cref="NETWORK_MAIN"/> or <see cref="NETWORK_SECOND"/>).</summary>
    public static void WatchVideoComplete(this IAnalytics a, string network) =>
        a.LogEvent("watch_video_complete", AnalyticsParameter.Of("network_name", network));

    public static void InterstitialLeftApp(this IAnalytics a) => a.LogEvent("Interstitial_OnAdLeavingApplication");

    public static void BannerLeftApp(this IAnalytics a) => a.LogEvent("Banner_OnAdLeavingApplication");

    public static void VideoLeftApp(this IAnalytics a) => a.LogEvent("Video_OnAdLeavingApplication");

    /// <summary>The revenue of one impression, in one event of three parameters.</summary>
    public static void PaidAdImpression(this IAnalytics a, long valueMicros, string currency, string precision) =>
        a.LogEvent("paid_ad_impression",
            AnalyticsParameter.Of("valuemicros", valueMicros),
            AnalyticsParameter.Of("currency", currency),
            AnalyticsParameter.Of("precision", precision));

    /// <summary>A promoted app tapped in the panel: its store link (sent when the tile has one).</summary>
    public static void ClickMoreAppLink(this IAnalytics a, string appLink) =>
        a.LogEvent("click_more_app", AnalyticsParameter.Of("app_link", appLink));

    /// <summary>A promoted app tapped in the panel: its title (sent when the tile has one), after the link.</summary>
    public static void ClickMoreAppTitle(this IAnalytics a, string appTitle) =>
        a.LogEvent("click_more_app", AnalyticsParameter.Of("app_title", appTitle));

    /// <summary>A promoted app tapped in the strip or icon: its name, then its store link.</summary>
    public static void ClickListViewAds(this IAnalytics a, string appName, string storeLink)
    {
        a.LogEvent("click_list_view_ads", AnalyticsParameter.Of("app_name", appName));
        a.LogEvent("click_list_view_ads", AnalyticsParameter.Of("url_store", storeLink));
    }

    public static void ShowMoreApp(this IAnalytics a) => a.LogEvent("show_more_app");

    // The attribution and social services have no desktop counterpart: their events go to
    // the analytics log like the others.

    /// <summary>An ad was shown (attribution): ad type left empty.</summary>
    public static void AdView(this IAnalytics a) => a.LogEvent("af_ad_view", AnalyticsParameter.Of("af_adrev_ad_type", ""));

    /// <summary>The player left the game through an ad (attribution): ad type left empty.</summary>
    public static void AdClick(this IAnalytics a) => a.LogEvent("af_ad_click", AnalyticsParameter.Of("af_adrev_ad_type", ""));

    /// <summary>The social service marked the app as activated.</summary>
    public static void ActivateApp(this IAnalytics a) => a.LogEvent("activate_app");
}
