using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// The top bar's layout and look: the score, the star bar and the goal counter. Sizes and
/// places in units of the 750 x 1334 canvas, x from the bar's centre, y from its middle;
/// effect sizes in world units (a bubble is 1 wide).
/// </summary>
public static class HudValues
{
    // Score: outlined digits on the left.
    public static readonly Vector2 ScorePosition = new(-268f, 2f);
    public static readonly Vector2 ScoreCardSize = new(180f, 56f);
    public static readonly Vector2 ScoreSize = new(170f, 40f);

    // Star bar: a rounded track on its own card, the fill inside, three empty stars on it.
    public static readonly Vector2 BarCardPosition = new(-36f, 2f);
    public static readonly Vector2 BarCardSize = new(240f, 52f);
    public static readonly Color BarCardTint = Color.FromHex("#3B5C99");
    public static readonly Vector2 BarSize = new(204f, 22f);
    public static readonly Color BarTrackTint = Color.FromHex("#1E335E");
    public static readonly Color BarFillTint = Color.FromHex("#FFC93C");
    public static readonly Color BarShineTint = new(1f, 1f, 1f, 0.22f);
    public const float MarkerY = -3.5f;
    public const float MarkerSize = 44f;

    /// <summary>Least distance from the first star marker to the second, so the two never stack.</summary>
    public const float MarkerGap = MarkerSize * 1.25f;

    // Settings: the round gear between the star bar and the goal counter.
    public static readonly Vector2 SettingsButtonPosition = new(121f, 2f);
    public const float SettingsButtonSize = 62f;

    // Goal counter: the mode's icon and "collected/total" on the right.
    public static readonly Vector2 CounterPosition = new(262f, 2f);
    public static readonly Vector2 CounterCardSize = new(210f, 56f);
    public static readonly Vector2 IconOffset = new(-66f, 0f);
    public const float IconSize = 58f;
    public static readonly Vector2 CountOffset = new(30f, 0f);
    public static readonly Vector2 CountSize = new(130f, 38f);

    /// <summary>The counter's bounce when a piece arrives: peak scale and seconds.</summary>
    public const float BounceScale = 1.25f;
    public const float BounceSeconds = 0.3f;

    /// <summary>
    /// The goal-mode icons, by index (Drop_The_Buddies 0, Free_The_Buddies 1, Buddy_Middle 2,
    /// Pop_The_Top 3): a bubble as the backdrop and the mode's figure over it.
    /// </summary>
    public static readonly (string Backdrop, string Figure)[] TargetIcons =
    [
        ("bubble_green", "bubble_buddy_green"),
        ("bubble_cyan", "bubble_fly_buddy"),
        ("bubble_purple", "bubble_rotate_buddy"),
        ("bubble_yellow", "wing_top"),
    ];

    /// <summary>The goal in a few words, shown on the start banner.</summary>
    public static string GoalWords(ModeGame mode) => mode switch
    {
        ModeGame.Drop_The_Buddies => "Drop the buddies",
        ModeGame.Free_The_Buddies => "Free the buddies",
        ModeGame.Buddy_Middle => "Free the buddy in the middle",
        _ => "Clear the top row",
    };

    /// <summary>
    /// The icon of a level's goal: the mode's, with the captive buddy and its bubble in
    /// <paramref name="buddyColor"/>, the colour of the level's own buddies (None keeps the mode's).
    /// </summary>
    public static (string Backdrop, string Figure) GoalIcon(ModeGame mode, BubbleColor buddyColor)
    {
        var icon = TargetIcons[TargetIconIndex(mode)];
        if (mode != ModeGame.Drop_The_Buddies || buddyColor == BubbleColor.None) return icon;
        string colour = buddyColor.ToString().ToLowerInvariant();
        return ("bubble_" + colour, "bubble_buddy_" + colour);
    }

    /// <summary>The index of a mode's icon in <see cref="TargetIcons"/>.</summary>
    public static int TargetIconIndex(ModeGame mode) => mode switch
    {
        ModeGame.Drop_The_Buddies => 0,
        ModeGame.Free_The_Buddies => 1,
        ModeGame.Buddy_Middle => 2,
        _ => 3,
    };

    // Earned stars: the flying star lands at 1 / 4.5 of its template size, so it is made
    // 4.5 markers big (a canvas unit is about 11.07 / 750 world units).
    public const float WorldPerCanvasUnit = 11.07f / 750f;
    public const float FlyingStarSize = MarkerSize * WorldPerCanvasUnit * 4.5f;
    public static readonly Color StarGlowTint = new(1f, 0.9f, 0.45f, 0.55f);
    public const float StarGlowSize = MarkerSize * WorldPerCanvasUnit * 1.5f;
    public const float StarGlowPulse = 1.15f;
    public const float StarGlowPulseSeconds = 0.8f;

    /// <summary>Drawing orders on the "UI" layer, above the canvas: glow, star, burst, flying goal pieces.</summary>
    public const int StarGlowOrder = 12;
    public const int StarOrder = 14;
    public const int StarBurstOrder = 16;

    /// <summary>Order of a flying top-row marker on the "UI" layer.</summary>
    public const int OverUiLayer = 10;
}
