using PopVoyage.Game.Store;


namespace PopVoyage.Game.Services;

public sealed partial class Tovi_AdManager
{
    /// <summary>Real time (seconds since start) of the last interstitial attempt that passed the spacing rule.</summary>
    public float timeStamp;

    private Action? _onIntertitialClosed;

    /// <summary>When interstitials are on and none is loaded: requests one.</summary>
    public void RequestIntertitial()
    {
        if (!RemoteSettings.display_intertitial_ads_value || IsInterstitialLoaded()) return;
        var wrapper = googleAdsManager.Initlibad();
        wrapper.isReloadIntertitial = false;
        intertitialType = TypeAd.libad;
        wrapper.RequestInterstitial(RemoteSettings.libad_intertitial_ad_id_value);
    }

    /// <summary>
    /// Shows an interstitial for placement <paramref name="eventName"/>. Unless forced it is
    /// refused while an ad was just shown or within the remote spacing of the last attempt
    /// (such a refusal leaves the spacing's start alone); every attempt past that point
    /// restarts the spacing, even one then refused because interstitials are off, the
    /// player is below the interstitial level or none is loaded. <paramref name="onClosed"/>
    /// runs when the shown ad closes; a refused caller never hears back.
    /// </summary>
    public void ShowIntertitial(bool forceShow, Action? onClosed, string eventName)
    {
        float now = (float)Time.UnscaledTime;
        if (!forceShow && (justShowInters || now - timeStamp < RemoteSettings.game_play_seconds_each_intertitial_ads_value)) return;
        timeStamp = now;
        if (!RemoteSettings.display_intertitial_ads_value
            || PlayerData.BestLevelFinish < RemoteSettings.game_play_level_display_intertitial_ads_value
            || !IsInterstitialLoaded()) return;

        justShowInters = true;
        _onIntertitialClosed = onClosed;
        googleAdsManager.googleAds!.ShowInterstitial();
        Analytics.Events.ShowInterstitials(eventName);
    }

    /// <summary>The shown interstitial closed: runs its caller's completion.</summary>
    public void OnInterstitialAdClosed() => _onIntertitialClosed?.Invoke();

    public bool IsInterstitialLoaded() => googleAdsManager.googleAds?.isInterstitialLoaded == true;
}
