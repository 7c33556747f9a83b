using System.Numerics;

namespace PopVoyage.Game.Content.Data;

/// <summary>Where the assists card puts its rows, in reference-canvas units.</summary>
public static class AssistsLayout
{
    /// <summary>The card's width, and its height without and with the save buttons.</summary>
    public const float CardWidth = 680f, CardHeight = 1040f, CardHeightWithSave = 1160f;
    public const float CardCentreY = -20f;

    /// <summary>Title and first row, down from the card's top edge.</summary>
    public const float TitleBelowTop = 90f, FirstRowBelowTop = 240f, RowStep = 130f;
    public const float CaptionX = -120f, CaptionWidth = 380f, CaptionSize = 40f;
    public static readonly Vector2 ValueButton = new(220f, 100f);
    public const float ValueX = 190f;
    public static readonly Vector2 SaveButton = new(290f, 96f);
    /// <summary>The save buttons and their message, up from the card's bottom edge.</summary>
    public const float SaveX = 150f, SaveAboveBottom = 150f, MessageAboveBottom = 65f;

    /// <summary>
    /// The level's undo button: over the basket, where the launcher area has room on every
    /// level; from the bottom centre, so it stays by the field on a wide window.
    /// </summary>
    public static readonly Vector2 UndoButtonAnchor = new(0.5f, 0f);
    public static readonly Vector2 UndoButtonPosition = new(-280f, 255f);
    public static readonly Vector2 UndoButtonSize = new(150f, 86f);

    /// <summary>The keys card: a row per action, short names for them, and the reset button up from the bottom.</summary>
    public const float KeysCardHeight = 1260f, KeysFirstRowBelowTop = 190f, KeysRowStep = 70f, KeysCaptionSize = 30f, ResetAboveBottom = 70f;

    /// <summary>The gamepad button under an action's name, and the line on what else the keyboard does, up from the bottom.</summary>
    public const float PadNoteSize = 19f, PadNoteBelow = 22f, KeysNoteAboveBottom = 165f;
    public const string KeysNote = "F11: full screen.   Arrows and Enter, or d-pad and A: menus.";
    public static readonly Vector2 KeyButton = new(280f, 66f);
    public static readonly Vector2 ResetButton = new(300f, 96f);

    public static string ActionLabel(PlayerAction action) => action switch
    {
        PlayerAction.AimLeft => "Aim left",
        PlayerAction.AimRight => "Aim right",
        PlayerAction.FineAim => "Fine aim (hold)",
        PlayerAction.Shoot => "Shoot",
        PlayerAction.Swap => "Swap balls",
        PlayerAction.Booster => "Booster",
        PlayerAction.Back => "Settings / back",
        PlayerAction.Quit => "Quit",
        PlayerAction.ScrollUp => "Map up",
        PlayerAction.ScrollDown => "Map down",
        PlayerAction.CurrentLevel => "Current level",
        PlayerAction.Undo => "Undo a shot",
        PlayerAction.Hint => "Aim hint",
        _ => action.ToString(),
    };
}
