using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>Where the assists card puts its rows, in reference-canvas units.</summary>
public static class AssistsLayout
{
    /// <summary>The card's width, and its height without and with the save buttons.</summary>
    public const float CardWidth = 680f, CardHeight = 860f, CardHeightWithSave = 980f;
    public const float CardCentreY = -20f;

    /// <summary>Title and first row, down from the card's top edge.</summary>
    public const float TitleBelowTop = 90f, FirstRowBelowTop = 240f, RowStep = 150f;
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
}
