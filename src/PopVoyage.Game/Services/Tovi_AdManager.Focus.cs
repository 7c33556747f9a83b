using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Services;

public sealed partial class Tovi_AdManager
{
    /// <summary>
    /// Set by the level scene while it lives: true when its open popup allows an ad on
    /// return to the app (none of the lose, win and rating popups is open).
    /// </summary>
    public Func<bool>? inGameAllowsFocusAds;

    /// <summary>
    /// The app went to the background (<paramref name="pause"/> true) or came back; the
    /// program forwards a minimise and a restore after a real absence. A return from a rewarded video shows nothing;
    /// a return to the map, or to a level whose popups allow it, may show an ad.
    /// </summary>
    public void OnApplicationPause(bool pause)
    {
        if (pause) return;
        if (loseFocusFromOpenAds)
        {
            loseFocusFromOpenAds = false;
            return;
        }
        string? scene = Host.Scenes.Active?.Name;
        bool inLevel = scene == GameManager.SCENE_MAINSCENE && inGameAllowsFocusAds?.Invoke() == true;
        if (inLevel || scene == GameManager.SCENE_SELECTMAP) ShowFocusLoading();
    }

    /// <summary>When return-to-app ads are on and the player never followed one: shows one.</summary>
    public void ShowFocusLoading()
    {
        if (!RemoteSettings.display_focus_ads_value || isClickedFocusAds) return;
        openFocusAds = true;
        ShowHomeAds();
    }

    /// <summary>The return-to-app advert: an interstitial or the promoted-app panel, weighted by the remote ratios.</summary>
    public void ShowHomeAds() => ShowInterstitialOrPromo(forceShow: false, "OnFocus");

    /// <summary>
    /// An interstitial under <paramref name="placement"/> when the draw over the remote ratios
    /// picks one and one is loaded; the promoted-app panel otherwise.
    /// </summary>
    public void ShowInterstitialOrPromo(bool forceShow, string placement)
    {
        int r = Host.Random.Range(0, (int)(RemoteSettings.home_ads_ratio_value + RemoteSettings.mobile_network_ads_ratio_value));
        if (r >= RemoteSettings.home_ads_ratio_value && IsInterstitialLoaded()) ShowIntertitial(forceShow, null, placement);
        else Host.Services.Get<Zoryn_SmartMoreAppHandler>().ShowSmartMoreApp();
    }

    /// <summary>Reachable through a network other than the loopback, as <paramref name="host"/>'s ad manager sees it.</summary>
    public static bool IsInternetConnection(Engine.Host host) =>
        (host.Services.Find<Tovi_AdManager>()?.networkStatus ?? SystemNetworkStatus.Instance).IsReachable;

    /// <summary>Opens the game's page in the store, when this build has one.</summary>
    public void Rate()
    {
        if (AdUnitSettings.STORE_PAGE.Length == 0) Host.Log.Write("Rating: this build has no store page to open");
        else StorePage.Open(AdUnitSettings.STORE_PAGE, urlOpener, Host.Log);
    }
}
