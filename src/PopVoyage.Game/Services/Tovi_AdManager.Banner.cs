using PopVoyage.Game.Store;

using F = PopVoyage.Game.Services.FireBaseController;

namespace PopVoyage.Game.Services;

public sealed partial class Tovi_AdManager
{
    /// <summary>Set by the level-select screen while it lives: moves its bottom strip above the banner.</summary>
    public static Action? onBannerShown;

    /// <summary>The banner's height in screen pixels; 0 while no banner is loaded.</summary>
    public static float BannerHeightInPixels => GoogleAdsManager.googleAds?.BannerHeightInPixels ?? 0f;

    /// <summary>When banners are on: replaces the banner with a new bottom one, shown once it loads.</summary>
    public void RequestBanner()
    {
        if (!F.display_banner_ads_value) return;
        GoogleAds.isReloadBanner = false;
        bannerType = TypeAd.libad;
        googleAdsManager.Initlibad();
        var wrapper = GoogleAdsManager.googleAds!;
        // the house banner spans the screen's width, so the adaptive switch only picks the ad unit
        wrapper.RequestBanner(F.libad_use_adaptive_banner_value ? F.libad_adaptive_ad_id_value : F.libad_banner_ad_id_value);
    }

    /// <summary>
    /// When banners are on and <c>BestLevelFinish</c> has reached the banner level: shows a
    /// loaded banner, then lets the level-select screen make room and marks <see cref="bannerShow"/>.
    /// </summary>
    public void ShowBanner()
    {
        if (!F.display_banner_ads_value || PlayerData.BestLevelFinish < F.game_play_level_display_banner_ads_value) return;
        GoogleAdsManager.googleAds?.ShowBanner();
        onBannerShown?.Invoke();
        bannerShow = true;
    }

    public static bool IsBannerLoaded() => GoogleAds.isbannerLoaded;
}
