namespace PopVoyage.Art.Select;

/// <summary>
/// Names of the level-select screen's sprites. Interface sprites ("ui_*") are drawn at 1 px
/// per canvas unit; the chest's parts ("select_chest_*") at <see cref="SelectPalette.ChestPixelsPerUnit"/>
/// for the chest skeleton, whose unit is 100 canvas units.
/// </summary>
public static class SelectSprites
{
    public const string ChestBase = "select_chest_base";
    public const string ChestLid = "select_chest_lid";
    public const string ChestLidOpen = "select_chest_lid_open";
    public const string ChestShine = "select_chest_shine";
    /// <summary>The closed chest behind a padlock, one picture (canvas units).</summary>
    public const string ChestLocked = "ui_chest_locked";
    public const string Heart = "ui_heart";
    public const string GiftSwap = "ui_gift_swap";
    public const string GiftMove = "ui_gift_move";
    public const string Finger = "ui_finger";
    public const string VideoMark = "ui_video_mark";
    public const string Gear = "ui_gear";
    public const string Close = "ui_close";
    public const string Plus = "ui_plus";
    /// <summary>A ribbon banner for popup titles, nine-sliced across.</summary>
    public const string Ribbon = "ui_ribbon";
    /// <summary>A dark rounded pill behind counters, nine-sliced.</summary>
    public const string Pill = "ui_pill";
}
