namespace PopVoyage.Game.Content.Data;

/// <summary>
/// Tuning of the in-game house ad network and of the promoted-app screens: times in real
/// seconds, sizes in canvas units (750 x 1334 reference).
/// </summary>
public static class HouseAdValues
{
    /// <summary>Time a request takes to answer, so callers see loads arrive later, as on a real network.</summary>
    public const float LOAD_SECONDS = 0.5f;

    /// <summary>Countdown of a full-screen card by kind; the card closes itself at zero.</summary>
    public const float INTERSTITIAL_SECONDS = 5f;
    public const float REWARDED_SECONDS = 15f;

    /// <summary>Frames of the countdown ring, "ads_ring_00" (full) to "ads_ring_NN" (empty).</summary>
    public const int RING_STEPS = PopVoyage.Art.Ads.AdControlPainters.RingSteps;

    /// <summary>What a house impression is worth: we promote ourselves, so nothing.</summary>
    public const long IMPRESSION_MICROS = 0;
    public const string CURRENCY = "USD";

    /// <summary>Canvas height of the banner strip at the bottom.</summary>
    public const float BANNER_HEIGHT = 100f;

    /// <summary>
    /// Least time minimised before a return may show the return-to-the-app advert: a glance
    /// at another window is not an absence. The remote spacing between adverts applies on top.
    /// </summary>
    public static readonly TimeSpan RETURN_AD_MIN_ABSENCE = TimeSpan.FromMinutes(1);

    /// <summary>Sorting order of the ad canvas: above every screen of the game.</summary>
    public const int CANVAS_ORDER = 1000;

    /// <summary>
    /// What the house cards and banner show: tips worth the player's seconds, one after
    /// another, rather than an advert for the game already running.
    /// </summary>
    public static readonly string[] TIPS =
    [
        "Bounce a shot off a side wall to reach bubbles hidden behind others.",
        "Bubbles left hanging on nothing fall, and a fall scores more than a pop.",
        "Swap the ball in hand with the next one: Tab, or a tap on the basket.",
        "A full booster bar hands you a rainbow, a shuriken or a fireball.",
        "Hold Shift with the arrow keys for fine aiming steps.",
        "Three stars need big drops: aim for the bubbles that hold the rest.",
        "Press F11 to play in full screen.",
    ];

    public const string TIP_TITLE = "Tip";
    public const string REWARD_HINT = "Watch to the end for your reward";

    /// <summary>Promoted-app downloads: picture limits.</summary>
    public const int PICTURE_MAX_BYTES = 2 * 1024 * 1024;
    public const int PICTURE_MAX_SIDE = 1024;
    public static readonly TimeSpan PICTURE_TIME_LIMIT = TimeSpan.FromSeconds(10);

    /// <summary>Delay from a tile's SetInfo until it shows its link, title and marker.</summary>
    public const float TILE_REVEAL_SECONDS = 2f;

    /// <summary>Delay after a resume before the strip is rebuilt.</summary>
    public const float STRIP_REBUILD_SECONDS = 10f;

    /// <summary>Strip layout: icon pitch, first icon's centre, content width before the first icon and after the last.</summary>
    public const float STRIP_PITCH = 210f;
    public const float STRIP_FIRST = 100f;
    public const float STRIP_OPEN_WIDTH = 215f;
    public const float STRIP_END = 5f;
    public const float STRIP_ICON_SCALE = 1.2f;
    public const float STRIP_ICON_SIZE = 150f;

    /// <summary>Small tiles of the promoted-app panel.</summary>
    public const int PANEL_SMALL_TILES = 3;
}
