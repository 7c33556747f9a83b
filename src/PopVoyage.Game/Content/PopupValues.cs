using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>The timings and positions of the level's popups, in seconds and reference-canvas units.</summary>
public static class PopupValues
{
    // the dimming panel
    public const float PanelAlpha = 0.5f;
    public const float PanelFadeSeconds = 0.35f;

    // a popup's card slides up from below the screen and leaves over the top
    public const float PopupSeconds = 0.65f;
    public static readonly Vector2 ContentBelow = new(0f, -1800f);
    public static readonly Vector2 ContentShown = new(0f, -50f);
    public static readonly Vector2 ContentAbove = new(0f, 1800f);

    // the start banner
    public static readonly Vector2 BannerBelow = new(0f, -1400f);
    public static readonly Vector2 BannerShown = new(0f, -20f);
    public static readonly Vector2 BannerAbove = new(0f, 1400f);
    public const float BannerInSeconds = 0.55f, BannerHoldSeconds = 1.25f, BannerOutSeconds = 0.45f;
    public const float PlayAfterBannerSeconds = 1.5f;
    public const float MapBoosterDelay = 0.5f;
    public const int BoosterBarFullAbove = 15;
    public const float BoosterBarDelay = 0.5f;
    public const float MoveBonusGrantSeconds = 2f, MoveBonusReturnSeconds = 1f;

    /// <summary>World point where the extra-moves effect appears, above the launcher.</summary>
    public static readonly Vector2 MoveBonusStart = new(5.5f, 7.5f);

    // the low-moves warning card and the hand that recommends the booster
    public static readonly Vector2 WarningShown = new(225f, -225f);
    public static readonly Vector2 WarningHidden = new(0f, -225f);
    public const float WarningSlideSeconds = 0.5f, WarningHoldSeconds = 2.5f, WarningSettleSeconds = 0.5f;
    public const float RecommendAfterSeconds = 2f, RecommendHoldSeconds = 2.5f, RecommendFadeSeconds = 0.35f;

    // the win
    public const float WinAfterDropSeconds = 2f, WinWithoutDropSeconds = 1f, DropAllSeconds = 2f;
    public const float FireworkFirst = 0.25f, FireworkEvery = 0.5f;
    public const float AdvertAfterBonus = 1.5f, InterstitialPause = 0.35f, ContinuePause = 0.25f;
    public const int BonusPoints = 50, ManyMovesLeft = 9;
    public const float BonusEvery = 0.05f, BonusTail = 0.25f;
    public const float BonusPushMin = 0.05f, BonusPushMax = 0.5f;
    public const int BonusForceMin = 800, BonusForceMax = 1200;
    public const float BonusPopMin = 0.5f, BonusPopMax = 1f;

    // the win popup
    public const float HudBarOutY = 250f, HudBarOutSeconds = 0.5f;
    public const float CameraRise = 19f, CameraRiseSeconds = 0.5f;
    public const float WinBannerAfter = 0.15f, WinBannerIdleAfter = 1f;
    public const float WinCardAfter = 0.75f, WinCardIdleAfter = 0.75f, ScaleInSeconds = 0.35f;
    public const float StarStartAlpha = 0.2f, StarStartRotation = 250f, StarStartScale = 5f;
    public const float StarIdleAfter = 1f;
    public const float BannerAdvertEvery = 0.7f, BannerAdvertAfter = 1f;
    public const float WinHintAfter = 8f;

    // the lose popup
    public const float LoseAfterInterstitial = 0.35f;
    public const float LoseHintAfter = 6f;
    public const float RewardGrantSeconds = 2f;
}
