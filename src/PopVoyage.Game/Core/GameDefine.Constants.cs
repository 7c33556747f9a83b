namespace PopVoyage.Game.Core;

/// <summary>Fixed rules, layer names and scores.</summary>
public sealed partial class GameDefine
{
    /// <summary>Steps that fill the in-level booster bar.</summary>
    public const int REFILL_BOOSTER_NUM = 15;

    /// <summary>Steps the booster bar gains per landed shot.</summary>
    public const int REFILL_BOOSTER_STEP = 1;

    /// <summary>Moves given for accepting the out-of-moves offer.</summary>
    public const int OUTOFMOVE_REWARD = 10;

    /// <summary>Moves added by the map booster BonusMove.</summary>
    public const int MAP_BONUS_MOVE = 3;

    /// <summary>First level at which map boosters are offered.</summary>
    public const int MAP_BOOSTER_LEVEL = 8;

    /// <summary>First level with the in-level booster bar.</summary>
    public const int INGAME_BOOSTER_LEVEL = 16;

    /// <summary>Moves left at which the low-moves warning shows.</summary>
    public const int WARNING_BUBBLE_COUNT = 5;

    /// <summary>Seconds the low-moves warning stays.</summary>
    public const float WARNING_SHOW_TIME = 2.5f;

    public const int MAX_LIVE = 5;

    public const string BOOSTER_TRIGGER = "BoosterTrigger";
    public const string SL_DEFAULT = "Default";
    public const string SL_EFFECT = "Effect";
    public const string SL_UI = "UI";
    public const string LAYER_BUBBLE = "Bubble";
    public const string LAYER_ITEM_DROP = "ItemDrop";
    public const string LAYER_BOTTOM_COLLIDER = "BottomCollider";
    public const string LAYER_UNDER_BOTTOM_COLLIDER = "UnderBottomCollider";
    public const string LAYER_BUBBLE_WIN = "BubbleWin";
    public const string LAYER_SELECT_BUTTON = "LevelSelectButton";
    public const string TAG_SELECT_BUTTON = "LevelSelectButton";

    /// <summary>Default sorting order of a bubble.</summary>
    public const int SO_DEFAULT_BUBBLE = 0;

    /// <summary>Combo bonus per popped bubble per unit of NUMBER_SUCCESS.</summary>
    public const int SCORE_MULTIPLIER = 2;

    /// <summary>Base score of one popped or dropped bubble.</summary>
    public const int SCORE_NORMAL = 10;

    /// <summary>Score of a falling bubble reaching the floor, without combo bonus.</summary>
    public const int SCORE_CLEAR_BUBBLE = 50;

    /// <summary>Shots a Plaster bubble counts down.</summary>
    public const int BUBBLE_PLASTER_VALUE = 5;

    /// <summary>Shots between two bites of a TimePoison bubble.</summary>
    public const int BUBBLE_TIME_POISON_VALUE = 3;

    /// <summary>When true every level on the map is open.</summary>
    public const bool UNLOCK_ALL_LEVEL = false;

    /// <summary>
    /// The privacy-policy page, a per-build setting opened from the settings popups: empty
    /// for the page shipped with the game (privacy.md beside the program), else a web
    /// address (only an http(s) address is ever opened).
    /// </summary>
    public const string POLICY_URL = "";
}
