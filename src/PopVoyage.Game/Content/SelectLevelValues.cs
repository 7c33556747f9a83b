using System.Numerics;
using PopVoyage.Art.Select;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>Tuning numbers and layout of the level-select screen (canvas units, seconds).</summary>
public static class SelectLevelValues
{
    /// <summary>The "My level" button: its place from the screen's top-right corner (canvas units), and its size.</summary>
    public static readonly System.Numerics.Vector2 CurrentLevelPosition = new(-135f, -70f);
    public static readonly System.Numerics.Vector2 CurrentLevelSize = new(210f, 84f);

    public const float TimeShowPopup = 0.5f, TimeHidePopup = 0.4f;
    public static readonly Vector2 PopupShown = new(0f, -50f), PopupBelow = new(0f, -1800f), PopupAbove = new(0f, 1800f);
    public const float PanelAlpha = 0.5f, PanelFadeSeconds = 0.35f;

    public const float FingerHintDelay = 6f, IconAdsDelay = 2f;
    /// <summary>[0] over the play button, [1] over the chest (level popup local positions).</summary>
    public static readonly Vector2[] FingerPos = [new(150f, -330f), new(175f, -190f)];
    public static readonly string[] ChestAnimNames = [ChestSkeleton.Idle, ChestSkeleton.Open, ChestSkeleton.Opened];

    public const float GiftShowDelay = 0.75f, GiftRise = 200f, GiftRiseSeconds = 0.25f, ChestOpenedDelay = 1.7f;

    /// <summary>The bottom strip's anchored y without a banner; a banner lifts it by its height.</summary>
    public const float BottomStripRest = -335f;

    public static readonly Vector2 LevelPopupSize = new(620f, 820f);
    public static readonly Vector2 SmallPopupSize = new(600f, 640f);
    public static readonly Vector2 ChestPosition = new(0f, -90f);
    public static readonly Vector2 GiftPosition = new(0f, 215f);
    public const float ChestUnit = 100f;

    public const int RefillHearts = 5;
    public static readonly Color DimColor = Color.FromHex("#100A24");
    public static readonly Color Ink = Color.FromHex("#2B2540");
    public static readonly Color BrownInk = Color.FromHex("#7A4A1E");
    public static readonly Color HeartGlow = Color.FromHex("#FF8FB0");
    /// <summary>Above the canvas, so the chest and the refill hearts draw over their popups.</summary>
    public const int OverCanvasOrder = 10;
}
