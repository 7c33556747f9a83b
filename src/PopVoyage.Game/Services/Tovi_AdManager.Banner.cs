using PopVoyage.Game.Store;


namespace PopVoyage.Game.Services;

public sealed partial class Tovi_AdManager
{
    /// <summary>Set by the level-select screen while it lives: moves its bottom strip above the banner.</summary>
    public Action? onBannerShown;

    /// <summary>The banner's height in screen pixels; 0 while no banner is loaded.</summary>
    public float BannerHeightInPixels => googleAdsManager.googleAds?.BannerHeightInPixels ?? 0f;

    /// <summary>When banners are on: replaces the banner with a new bottom one, shown once it loads.</summary>
    public void RequestBanner()
    {
        if (!RemoteSettings.display_banner_ads_value) return;
        bannerType = TypeAd.libad;
        var wrapper = googleAdsManager.Initlibad();
        wrapper.isReloadBanner = false;
        // the house banner spans the screen's width, so the adaptive switch only picks the ad unit
        wrapper.RequestBanner(RemoteSettings.libad_use_adaptive_banner_value ? RemoteSettings.libad_adaptive_ad_id_value : RemoteSettings.libad_banner_ad_id_value);
    }

    /// <summary>
    /// When banners are on and <c>BestLevelFinish</c> has reached the banner level: shows a
    /// loaded banner, then lets the level-select screen make room and marks <see cref="bannerShow"/>.
    /// </summary>
    public void ShowBanner()
    {
        if (!RemoteSettings.display_banner_ads_value || PlayerData.BestLevelFinish < RemoteSettings.game_play_level_display_banner_ads_value) return;
        googleAdsManager.googleAds?.ShowBanner();
        onBannerShown?.Invoke();
        bannerShow = true;
    }

    public bool IsBannerLoaded() => googleAdsManager.googleAds?.isbannerLoaded == true;
}
