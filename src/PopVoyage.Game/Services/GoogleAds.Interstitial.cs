/*
 * Runs the interstitial half of the main network's wrapper, holding one ad object at a time. A
 * request destroys the held ad, puts a new one in its place and wires its events; closing raises
 * OnInterstitialClosed and then calls the manager's RequestIntertitial. The load, failure and
 * close handlers compare their ad with the current field, so a late event from a replaced ad
 * changes nothing.
 */
namespace PopVoyage.Game.Services;

public sealed partial class GoogleAds
{
    /// <summary>Makes a new interstitial of <paramref name="adUnitId"/> and loads it.</summary>
    public void RequestInterstitial(string adUnitId)
    {
        interstitial?.Destroy();
        var ad = network.Create(AdKind.Interstitial, adUnitId);
        interstitial = ad;
        // The lambda captures this call's ad, since the field may hold a newer one when the answer
        // arrives.
        ad.Loaded += () => { if (ad == interstitial) isInterstitialLoaded = true; };
        ad.FailedToLoad += reason => OnInterstitialFailed(ad, reason);
        ad.Opening += () => OnInterstitialOpening?.Invoke();
        ad.Closed += () => OnInterstitialDone(ad);
        ad.LeftApplication += OnInterstitialLeftApplication;
        ad.PaidImpression += Paid;
        ad.Load();
    }

    /// <summary>Shows the loaded interstitial: its flag goes down at once.</summary>
    public void ShowInterstitial()
    {
        if (!isInterstitialLoaded || interstitial == null) return;
        interstitial.Show();
        // Closed arrives only in a later frame; with the flag already down, a second call before
        // then returns early.
        isInterstitialLoaded = false;
        ReportShown();
    }

    private void OnInterstitialFailed(IAd ad, string reason)
    {
        if (ad != interstitial) return;
        isInterstitialLoaded = false;
        isReloadIntertitial = true;
        Log.Write($"Ads: the interstitial's request answered: {reason}");
    }

    private void OnInterstitialDone(IAd ad)
    {
        if (ad != interstitial) return;
        isInterstitialLoaded = false;
        OnInterstitialClosed?.Invoke();
        manager.RequestIntertitial();
        manager.openFocusAds = false;
        manager.ClearJustShownLater();
    }

    private void OnInterstitialLeftApplication()
    {
        if (manager.openFocusAds) manager.isClickedFocusAds = true;
        Analytics.Events.InterstitialLeftApp();
        Analytics.UngatedEvents.AdClick();
    }
}
