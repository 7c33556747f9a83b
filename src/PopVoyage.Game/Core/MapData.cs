using System.Text.Json;

namespace PopVoyage.Game.Core;

/// <summary>
/// One level as read from its file: move budget, goal, star scores and a table of bubble
/// identifiers by cell (first index row, second column; 0 is an empty cell).
/// </summary>
public sealed partial class MapData
{
    /// <summary>Columns of every level table.</summary>
    public const int COLUMNS = 11;

    /// <summary>
    /// Most level rows a file may have: far above any real level, low enough that a
    /// mistyped "y" cannot ask for a table too large to allocate.
    /// </summary>
    public const int MAX_ROWS = 1000;

    public int id_level;
    public int steps_num;

    /// <summary>The goal key, e.g. "type_2".</summary>
    public string nameTarget = "";

    public int countTarget;

    /// <summary>Scores for one, two and three stars; at least three entries.</summary>
    public int[] targetScores = [];

    /// <summary>Bubble identifier per cell, [row, col]; 0 = empty.</summary>
    public int[,] bubbles = new int[0, COLUMNS];

    /// <summary>Level rows: the largest "y" of the file's bubbles.</summary>
    public int row;

    public int col = COLUMNS;

    /// <summary>The goal mode a goal key selects; unknown or missing keys play as Pop_The_Top.</summary>
    public static ModeGame ModeForTarget(string? key) => key switch
    {
        "type_1" => ModeGame.Drop_The_Buddies,
        "type_2" => ModeGame.Buddy_Middle,
        "type_3" => ModeGame.Free_The_Buddies,
        _ => ModeGame.Pop_The_Top,
    };

    /// <summary>
    /// The cell of a file bubble at column x, row y (1-based). Buddy_Middle moves every
    /// bubble one row up, which flips its row parity; together with that mode's half-cell
    /// grid shift the screen position stays what the ordinary rule gives.
    /// </summary>
    public static (int r, int c) CellOf(ModeGame mode, int x, int y) =>
        mode == ModeGame.Buddy_Middle ? (y - 2, y % 2 == 0 ? x : x - 1) : (y - 1, x);

    /// <summary>
    /// The catalogue identifier of a file's bubble "id": the level editor numbers the
    /// seventh colour 0 and writes 7 for an empty cell; 100 marks an element to skip.
    /// </summary>
    public static bool TryFromFileId(int fileId, out int id)
    {
        id = fileId switch { 0 => 7, 7 => 0, _ => fileId };
        return fileId != 100;
    }

    /// <summary>The file "id" that reads back as catalogue identifier <paramref name="id"/>.</summary>
    public static int ToFileId(int id) => id switch { 7 => 0, 0 => 7, _ => id };

    /// <summary>
    /// Builds the record from a level's root object. Answers null and the reason when the level
    /// cannot be played: no "bubbles" array, no bubble, a bubble that is not an object or
    /// lies outside the table, more than MAX_ROWS rows, fewer than three target scores, or
    /// a field without any bubble. With <paramref name="kindOf"/> (the kind of a table
    /// identifier, null for an unknown one) a cell of unknown kind, or a turning field
    /// without its centre buddy, is refused too. Other missing numbers read as 0.
    /// </summary>
    public static MapData? Parse(JsonElement root, out string problem, Func<int, BubbleType?>? kindOf = null)
    {
        var data = new MapData();
        problem = data.Read(root, kindOf) ?? "";
        if (problem.Length > 0) return null;
        return data;
    }
}
