namespace PopVoyage.Game.Content.Data;

/// <summary>
/// The per-build advertising settings: ad-unit identifiers of the in-game house network
/// (used until a remote configuration names others), the second rewarded network's game
/// identifier and the game's store page.
/// </summary>
public static class AdUnitSettings
{
    public const string BANNER = "house-banner";
    public const string INTERSTITIAL = "house-interstitial";
    public const string REWARDED = "house-rewarded";
    public const string ADAPTIVE_BANNER = "house-adaptive-banner";

    /// <summary>The second rewarded-video network's game identifier.</summary>
    public const string ANDROID_GAME_ID = "house-second-network";

    /// <summary>The second network's one placement.</summary>
    public const string SECOND_NETWORK_PLACEMENT = "rewardedVideo";


    /// <summary>
    /// The game's page in a store, where the rating popup sends a player: a per-build
    /// setting, empty while the game has no store page (the popup then opens nothing).
    /// Only an http(s) address is ever opened.
    /// </summary>
    public const string STORE_PAGE = "";
}
