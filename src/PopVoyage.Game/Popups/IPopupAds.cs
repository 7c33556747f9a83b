namespace PopVoyage.Game.Popups;

/// <summary>
/// The advertising the level's popups ask for. A rewarded video asked for with
/// <see cref="ShowVideo"/> pays out only when watched to the end: the advertising side then
/// calls <see cref="UIPopupLose.RewardVideoLose"/> while GameManager.showRetryVideo is set.
/// </summary>
public interface IPopupAds
{
    bool IsVideoLoaded { get; }

    bool IsInterstitialLoaded { get; }

    /// <summary>A full-screen advert under <paramref name="placementName"/>.</summary>
    void ShowIntertitial(string placementName);

    /// <summary>A rewarded video under <paramref name="placementName"/>, with no close or skip handlers.</summary>
    void ShowVideo(string placementName);

    void RequestBanner();
}
