namespace PopVoyage.Game.Core;

/// <summary>
/// Values of the level being played, one set per <see cref="GameSession"/>. Board set-up
/// writes most of them at every level start; the initial values here are what a fresh
/// session starts with. The fixed ones are constants. Distances are world units (a bubble
/// is 1 wide), times are seconds.
/// </summary>
public sealed partial class GameDefine
{
    /// <summary>Grid rows of the level: level rows + 1; grows when the grid grows.</summary>
    public int ROW = 0;

    /// <summary>Grid columns of the level; grows when a column is added.</summary>
    public int COL = 0;

    /// <summary>Depth of the field in rows: the play window spans this many rows above the lowest one.</summary>
    public const int MAX_BOTTOM_ROW = 10;

    /// <summary>Level slots laid out on the level-select map.</summary>
    public const int MAX_LEVEL = 3000;

    /// <summary>World y below which a predicted shot path stops.</summary>
    public float BOTTOM = -3.8f;

    /// <summary>Vertical distance between rows; board set-up makes it BUBBLE_RADIUS x sqrt(3).</summary>
    public float ROW_HEIGHT = 0;

    /// <summary>World y of grid row 0 before scrolling.</summary>
    public float MAP_TOP = 0;

    /// <summary>Horizontal shift of the grid in cells: +1 per column added on the left.</summary>
    public float MAP_LEFT = 0;

    /// <summary>World y of the top of the play area; the starting MAP_TOP.</summary>
    public const float SCREEN_TOP = 13.75f;

    /// <summary>World x of the left wall for shots and their preview.</summary>
    public const float LEFT = 0;

    /// <summary>World x of the right wall for shots and their preview.</summary>
    public const float RIGHT = 11;

    /// <summary>Seconds between successive rings of a popping group.</summary>
    public const float DELAY_EFFECT_BUBBLE = 0.085f;

    /// <summary>Seconds that delay shrinks per ring already popped.</summary>
    public const float DELAY_EFFECT_BUBBLE_REDUCE_STEP = 0.001f;

    public const float BUBBLE_RADIUS = 0.5f;

    /// <summary>Contact radius of a placed bubble: a point within twice this touches it.</summary>
    public const float BUBBLE_RADIUS_COLLIDER = 0.35f;

    /// <summary>Extra x shift of the whole grid in Buddy_Middle levels.</summary>
    public const float ROTATE_MAP_X = 0.5f;

    /// <summary>Score for three stars (the level's third target score).</summary>
    public int GOLD_SCORE = 0;

    /// <summary>Score for two stars (the second target score).</summary>
    public int SILVER_SCORE = 0;

    /// <summary>Score for one star (the first target score).</summary>
    public int BRONZE_SCORE = 0;

    /// <summary>Moves left.</summary>
    public int NUMBER_SHOTS = 0;

    /// <summary>Added to NUMBER_SHOTS by the out-of-moves tests; stays 0.</summary>
    public const int MOVE_BONUS = 0;

    /// <summary>Combo counter of consecutive successful shots, at most 6.</summary>
    public int NUMBER_SUCCESS = 1;

    /// <summary>Height of the bottom interface band, set by screen fitting.</summary>
    public const float BOTTOM_UI = 0;

    /// <summary>The first normal shot of the level has been fired.</summary>
    public bool PLAYED = false;
}
