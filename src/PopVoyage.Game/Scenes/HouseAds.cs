using PopVoyage.Game.Level;
using PopVoyage.Game.Meta;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Scenes;

/// <summary>The run's ad switchboard as the level's popups and the map screen ask for it; without one nothing loads.</summary>
public sealed class HouseAds : IPopupAds, IMapAds
{
    public static readonly HouseAds Instance = new();

    public bool IsVideoLoaded => Tovi_AdManager.IsVideoLoaded();

    public bool IsInterstitialLoaded => Tovi_AdManager.IsInterstitialLoaded();

    public bool BannerShown => Tovi_AdManager.IsBannerLoaded();

    public float BannerHeightPixels => Tovi_AdManager.BannerHeightInPixels;

    public bool IsBannerLoaded() => Tovi_AdManager.IsBannerLoaded();

    bool IMapAds.IsVideoLoaded() => IsVideoLoaded;

    bool IMapAds.IsInterstitialLoaded() => IsInterstitialLoaded;

    public void ShowIntertitial(string placementName) => Tovi_AdManager.ads?.ShowIntertitial(false, null, placementName);

    public void ShowIntertitial(bool forceShow, Action? onClosed, string placement)
    {
        if (Tovi_AdManager.ads is { } ads) ads.ShowIntertitial(forceShow, onClosed, placement);
        else onClosed?.Invoke();
    }

    public void ShowVideo(string placementName) => Tovi_AdManager.ads?.ShowVideo(placementName, null, null);

    public void ShowVideo(string placement, Action? onClosed)
    {
        if (Tovi_AdManager.ads is { } ads) ads.ShowVideo(placement, onClosed, null);
        else onClosed?.Invoke();
    }

    public void RequestBanner() => Tovi_AdManager.ads?.RequestBanner();

    /// <summary>Sends a watched video's reward to the lose popup's offer or the map's lives refill, and tells the ads when a level allows a return-to-app advert.</summary>
    public static void RouteRewards()
    {
        Tovi_AdManager.onRetryVideoReward = () =>
            UIPopupController.Instance?.GetPopup<UIPopupLose>(UIPopupController.ShowPopup.Lose)?.RewardVideoLose();
        Tovi_AdManager.onReFillVideoReward = () => UISelectLevelController.Instance?.Reward();
        Tovi_AdManager.onBannerShown = () => UISelectLevelController.Instance?.UpdateBottomAdsView();
        // no return-to-the-game advert over a level's end or its rating prompt
        Tovi_AdManager.inGameAllowsFocusAds = () => UIPopupController.Instance?.showPopup is not
            (UIPopupController.ShowPopup.Lose or UIPopupController.ShowPopup.Win or UIPopupController.ShowPopup.Rate);
    }
}
