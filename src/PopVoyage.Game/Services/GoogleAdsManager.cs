namespace PopVoyage.Game.Services;

/// <summary>Sets the main ad network up once per process, before its first banner or interstitial.</summary>
public sealed class GoogleAdsManager(IAdNetwork network, Tovi_AdManager manager)
{
    /// <summary>The main network has been set up in this process.</summary>
    public static bool isInitGooglelibad;

    /// <summary>Where the banner sits; the house network only has the bottom.</summary>
    public const string BannerPosition = "bottom";

    /// <summary>The wrapper; null until <see cref="Initlibad"/>.</summary>
    public static GoogleAds? googleAds;

    /// <summary>
    /// Creates the wrapper with the ad units of the remote values and routes its
    /// interstitial-closed callback to the manager. Later calls do nothing.
    /// </summary>
    public void Initlibad()
    {
        if (isInitGooglelibad && googleAds != null) return;
        var ads = new GoogleAds(network, manager)
        {
            _bannerId = FireBaseController.libad_banner_ad_id_value,
            _interstitialId = FireBaseController.libad_intertitial_ad_id_value,
            _videorewardId = FireBaseController.libad_rewarded_ad_id_value,
        };
        ads.OnInterstitialClosed += manager.OnInterstitialAdClosed;
        googleAds = ads;
        isInitGooglelibad = true;
    }
}
