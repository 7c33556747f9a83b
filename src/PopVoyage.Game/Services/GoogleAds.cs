using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>
/// The wrapper of the main ad network ("libad"): holds the current banner, interstitial
/// and rewarded ad, their loaded flags, and reports every shown ad (attribution) and paid
/// impression (analytics). Created once per ad manager by <see cref="GoogleAdsManager"/>.
/// </summary>
public sealed partial class GoogleAds
{
    public bool isbannerLoaded, isbannerOnShow, isShowOnLoaded, isInterstitialLoaded, isReloadBanner, isReloadIntertitial;

    /// <summary>A rewarded video of this network is ready.</summary>
    public bool isVideoLoaded;

    public string _bannerId = "", _interstitialId = "", _videorewardId = "";

    /// <summary>Raised when an interstitial has closed, after its flag is cleared.</summary>
    public event Action? OnInterstitialClosed;

    public event Action? OnInterstitialOpening;

    private readonly IAdNetwork network;
    private readonly Tovi_AdManager manager;
    private IAd? bannerView, interstitial, rewardedAd;

    public GoogleAds(IAdNetwork network, Tovi_AdManager manager)
    {
        this.network = network;
        this.manager = manager;
        Log.Write("Ads: main network initialised; adapter house: initialised");
    }

    private ILog Log => manager.Host.Log;

    private RunAnalytics Analytics => RunAnalytics.Of(manager.Host);

    /// <summary>The banner's height in screen pixels; 0 while none is loaded.</summary>
    public float BannerHeightInPixels => bannerView?.HeightInPixels ?? 0f;

    private void ReportShown() => Analytics.UngatedEvents.AdView();

    private void Paid(AdValue value) =>
        Analytics.UngatedEvents.PaidAdImpression(value.ValueMicros, value.CurrencyCode, value.Precision.ToString());
}
