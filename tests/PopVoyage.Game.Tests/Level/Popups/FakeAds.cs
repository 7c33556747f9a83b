using PopVoyage.Game.Popups;


namespace PopVoyage.Game.Tests.Level.Popups;

/// <summary>Adverts that are ready or not as told; notes what is shown ("interstitial GameLose", "video OutOfMove").</summary>
internal sealed class FakeAds(Action<string> note) : IPopupAds
{
    public bool IsVideoLoaded { get; set; } = true;

    public bool IsInterstitialLoaded { get; set; } = true;

    public void ShowIntertitial(string placementName) => note("interstitial " + placementName);

    public void ShowVideo(string placementName) => note("video " + placementName);

    public void RequestBanner() => note("banner");
}
