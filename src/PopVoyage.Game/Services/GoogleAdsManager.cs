namespace PopVoyage.Game.Services;

/// <summary>Sets the main ad network up once per ad manager, before its first banner or interstitial.</summary>
public sealed class GoogleAdsManager(IAdNetwork network, Tovi_AdManager manager)
{
    /// <summary>The main network has been set up for this manager.</summary>
    public bool isInitGooglelibad;

    /// <summary>Where the banner sits; the house network only has the bottom.</summary>
    public const string BannerPosition = "bottom";

    /// <summary>The wrapper; null until <see cref="Initlibad"/>.</summary>
    public GoogleAds? googleAds;

    /// <summary>
    /// Creates the wrapper with the ad units of the remote values and routes its
    /// interstitial-closed callback to the manager; answers the wrapper. Later calls only answer it.
    /// </summary>
    public GoogleAds Initlibad()
    {
        if (isInitGooglelibad && googleAds != null) return googleAds;
        var remote = manager.RemoteSettings;
        var ads = new GoogleAds(network, manager)
        {
            _bannerId = remote.libad_banner_ad_id_value,
            _interstitialId = remote.libad_intertitial_ad_id_value,
            _videorewardId = remote.libad_rewarded_ad_id_value,
        };
        ads.OnInterstitialClosed += manager.OnInterstitialAdClosed;
        googleAds = ads;
        isInitGooglelibad = true;
        return ads;
    }
}
