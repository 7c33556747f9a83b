using System.Globalization;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Game.Content;

/// <summary>A message card's words: a title, a few short lines (the card does not wrap) and its button.</summary>
public sealed record NoticeText(string Title, string[] Lines, string Button = "OK");

/// <summary>What the game tells the player about their saved progress and about levels it cannot play.</summary>
public static class NoticeTexts
{
    /// <summary>Sorting order of the card's canvas: over every screen and ad card, so it is never hidden.</summary>
    public const int CANVAS_ORDER = 1100;

    public static NoticeText? For(StoreNotice notice) => notice switch
    {
        StoreNotice.Restored => new("Progress restored",
            ["Your saved progress was damaged.", "It came back from the last good copy", "and from what could still be read."]),
        StoreNotice.StartedAnew => new("Progress lost",
            ["Your saved progress was damaged", "and none of it could be read.", "The damaged file is kept in the data folder."]),
        StoreNotice.NotSaving => new("Progress cannot be saved",
            ["The data folder cannot be written to.", "Play on: this session's progress", "is lost when the game closes."]),
        _ => null,
    };

    public static NoticeText LevelCannotBePlayed(int level) => new(
        "Level " + level.ToString(CultureInfo.InvariantCulture) + " cannot be played",
        ["Its level file is missing or damaged.", "No life was spent and your progress", "is just as it was."],
        "Back to map");
}
