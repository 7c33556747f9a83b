using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>
/// The desktop's ad network: our own "house" ads drawn inside the game on a canvas above
/// every screen. Banners are a strip at the bottom; interstitials and rewarded videos are
/// full-screen cards with a countdown that close themselves at zero, or earlier with their
/// close button (a rewarded card pays only when its countdown ran out). With
/// <see cref="Fill"/> off every request answers "no fill". Lives on a kept node.
/// </summary>
public sealed class HouseAdNetwork : Component, IAdNetwork
{
    private HouseAdCard card = null!;
    private HouseAdBanner banner = null!;
    private Canvas canvas = null!;

    /// <param name="fill">Whether requests are answered with an ad; off runs the game's no-fill paths.</param>
    public HouseAdNetwork(bool fill = true) => Fill = fill;

    /// <summary>Read when a request answers, so switching it affects the requests after.</summary>
    public bool Fill { get; set; }

    /// <summary>The full-screen card, for the game's tests and tools.</summary>
    public HouseAdCard Card => card;

    public HouseAdBanner Banner => banner;

    internal float BannerHeightInPixels => HouseAdValues.BANNER_HEIGHT * canvas.ScaleFactor;

    public IAd Create(AdKind kind, string adUnitId) => new HouseAd(this, kind, adUnitId);

    protected override void Awake() => (canvas, card, banner) = HouseAdScreen.Build(Node);

    internal void Later(float seconds, Action action) => Delay(seconds, action, unscaled: true);

    internal void ShowBanner(HouseAd ad) => banner.Show(ad);

    internal void HideBanner(HouseAd ad) => banner.Hide(ad);

    internal void OpenCard(HouseAd ad) => card.Open(ad, ad.Kind == AdKind.Rewarded ? HouseAdValues.REWARDED_SECONDS : HouseAdValues.INTERSTITIAL_SECONDS);

    internal void CloseCard(HouseAd ad) => card.Dismiss(ad);
}
