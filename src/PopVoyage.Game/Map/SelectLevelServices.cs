using PopVoyage.Game.Services;

namespace PopVoyage.Game.Map;

/// <summary>The outside services the level-select screen uses; the program hands in the real ones.</summary>
/// <param name="Ads">Videos, interstitials and the banner.</param>
/// <param name="Analytics">The screen's events.</param>
/// <param name="Quit">Ends the program (the settings popup's quit button).</param>
/// <param name="PromoIcon">The promoted-app icon of the bottom strip, when there is one.</param>
/// <param name="SaveFile">Where the assists card exports and imports the progress; no save buttons when null.</param>
public sealed record SelectLevelServices(IMapAds Ads, IAnalytics Analytics, Action Quit, IPromoIcon? PromoIcon = null, string? SaveFile = null)
{
    /// <summary>No ads, the run's gated analytics, and a quit that does nothing.</summary>
    public static SelectLevelServices Offline(Engine.Host host) => new(NoMapAds.Instance, RunAnalytics.Of(host).Events, static () => { });
}
