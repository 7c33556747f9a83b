namespace PopVoyage.Game.Content;

/// <summary>
/// The per-build ad-unit identifiers of the in-game house network, used until a remote
/// configuration names others.
/// </summary>
public static class AdUnitSettings
{
    public const string BANNER = "house-banner";
    public const string INTERSTITIAL = "house-interstitial";
    public const string REWARDED = "house-rewarded";
    public const string ADAPTIVE_BANNER = "house-adaptive-banner";
}
