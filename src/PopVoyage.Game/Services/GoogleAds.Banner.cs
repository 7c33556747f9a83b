/*
 * Keeps one current banner ad: a request destroys the old one and starts loading, the load
 * callback marks it ready and calls the manager, and ShowBanner reveals it only once loaded. A
 * failed load discards it and sets isReloadBanner.
 */
namespace PopVoyage.Game.Services;

public sealed partial class GoogleAds
{
    /// <summary>Replaces the banner with a new bottom banner of <paramref name="adUnitId"/> and loads it.</summary>
    public void RequestBanner(string adUnitId)
    {
        DestroyBanner();
        var banner = network.Create(AdKind.Banner, adUnitId);
        bannerView = banner;
        // Captures this banner so the handler can tell it from a later replacement; handlers are
        // attached before Load so an early answer is not missed.
        banner.Loaded += () => OnBannerLoaded(banner);
        banner.FailedToLoad += reason => OnBannerFailed(banner, reason);
        banner.Opening += () => isbannerOnShow = true;
        banner.LeftApplication += OnBannerLeftApplication;
        banner.PaidImpression += Paid;
        banner.Load();
    }

    /// <summary>Shows a loaded banner; answers whether there was one.</summary>
    public bool ShowBanner()
    {
        if (!isbannerLoaded || bannerView == null) return false;
        isShowOnLoaded = true;
        bannerView.Show();
        ReportShown();
        return true;
    }

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        isbannerLoaded = isShowOnLoaded = false;
    }

    private void OnBannerLoaded(IAd banner)
    {
        if (banner != bannerView) return;
        isbannerLoaded = true;
        // DestroyBanner cleared the flag, so a new banner starts hidden; one already shown stays
        // visible if it loads again.
        if (!isShowOnLoaded) banner.Hide();
        manager.ShowBanner();
    }

    private void OnBannerFailed(IAd banner, string reason)
    {
        // A late failure of a replaced banner must not destroy its successor.
        if (banner != bannerView) return;
        Log.Write("Banner_OnAdFailedToLoad");
        Log.Write($"Ads: the banner's request answered: {reason}");
        DestroyBanner();
        isReloadBanner = true;
    }

    private void OnBannerLeftApplication()
    {
        if (manager.openFocusAds) manager.isClickedFocusAds = true;
        Analytics.Events.BannerLeftApp();
        // Skips the readiness gate that the event above goes through.
        Analytics.UngatedEvents.AdClick();
    }
}
