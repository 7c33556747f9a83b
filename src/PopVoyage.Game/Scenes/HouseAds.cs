using PopVoyage.Game.Map;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Scenes;

/// <summary>The ad switchboard of <paramref name="host"/> as the level's popups and the map screen ask for it; without one nothing loads.</summary>
public sealed class HouseAds(Engine.Host host) : IPopupAds, IMapAds
{
    private Tovi_AdManager? Ads => host.Services.Find<Tovi_AdManager>();

    public bool IsVideoLoaded => Ads?.IsVideoLoaded() == true;

    public bool IsInterstitialLoaded => Ads?.IsInterstitialLoaded() == true;

    public bool BannerShown => IsBannerLoaded();

    public float BannerHeightPixels => Ads?.BannerHeightInPixels ?? 0f;

    public bool IsBannerLoaded() => Ads?.IsBannerLoaded() == true;

    bool IMapAds.IsVideoLoaded() => IsVideoLoaded;

    bool IMapAds.IsInterstitialLoaded() => IsInterstitialLoaded;

    public void ShowIntertitial(string placementName) => Ads?.ShowIntertitial(false, null, placementName);

    public void ShowIntertitial(bool forceShow, Action? onClosed, string placement)
    {
        if (Ads is { } ads) ads.ShowIntertitial(forceShow, onClosed, placement);
        else onClosed?.Invoke();
    }

    public void ShowVideo(string placementName) => Ads?.ShowVideo(placementName, null, null);

    public void ShowVideo(string placement, Action? onClosed)
    {
        if (Ads is { } ads) ads.ShowVideo(placement, onClosed, null);
        else onClosed?.Invoke();
    }

    public void RequestBanner() => Ads?.RequestBanner();

    /// <summary>Makes <paramref name="ads"/> send a watched video's reward to the lose popup's offer or the map's lives refill, and tells the ads when a level allows a return-to-app advert.</summary>
    public void RouteRewards(Tovi_AdManager ads)
    {
        ads.onRetryVideoReward = () =>
            host.Services.Find<UIPopupController>()?.GetPopup<UIPopupLose>(UIPopupController.ShowPopup.Lose)?.RewardVideoLose();
        ads.onReFillVideoReward = () => host.Services.Get<UISelectLevelController>().Reward();
        // a banner also loads during a level, where there is no map to make room on
        ads.onBannerShown = () => host.Services.Find<UISelectLevelController>()?.UpdateBottomAdsView();
        // no return-to-the-game advert over a level's end or its rating prompt
        ads.inGameAllowsFocusAds = () => host.Services.Find<UIPopupController>()?.showPopup is not
            (UIPopupController.ShowPopup.Lose or UIPopupController.ShowPopup.Win or UIPopupController.ShowPopup.Rate);
    }
}
