using System.Text.Json;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Resources;

namespace PopVoyage.Game.Core;

/// <summary>
/// Reads level files ("Levels/level_" + number; the first level is file 0) and the
/// level-information file. A file that cannot be used is logged with its path and the
/// problem, and the caller gets null or false instead of a record.
/// </summary>
public sealed class MapLoader
{
    public const string LEVEL_PATH = "Levels/level_";
    public const string INFO_PATH = "LevelsInfo/levelInfo";

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly ResourceLoader resources;
    private readonly ILog log;
    private readonly Func<int, BubbleType?>? kindOf;

    /// <summary>From the level-information file; empty until LoadMap succeeds.</summary>
    public int[] gameObjectives = [];

    /// <summary>From the level-information file; empty until LoadMap succeeds.</summary>
    public int[] levelNums = [];

    /// <param name="kindOf">the kind of a level table's identifier (null for an unknown one), so that levels with cells of no known kind are refused; null skips that check</param>
    public MapLoader(ResourceLoader resources, ILog log, Func<int, BubbleType?>? kindOf = null)
    {
        this.resources = resources;
        this.log = log;
        this.kindOf = kindOf;
    }

    /// <summary>Loads file number <paramref name="map"/>; null when that level cannot be played.</summary>
    public MapData? GetMap(int map)
    {
        string path = LEVEL_PATH + map;
        using var document = Open(path);
        if (document is null) return null;
        var data = MapData.Parse(document.RootElement, out string problem, kindOf);
        if (data is null) Fail(path, problem);
        return data;
    }

    /// <summary>Fills gameObjectives and levelNums; false (both left empty) when the file is unusable.</summary>
    public bool LoadMap()
    {
        gameObjectives = [];
        levelNums = [];
        using var document = Open(INFO_PATH);
        if (document is null) return false;
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) return Fail(INFO_PATH, "the file is not a JSON object");
        if (!JsonRead.TryInts(root, "gameObjectives", out var objectives)) return Fail(INFO_PATH, "no \"gameObjectives\" array");
        if (!JsonRead.TryInts(root, "levelNums", out var numbers)) return Fail(INFO_PATH, "no \"levelNums\" array");
        gameObjectives = objectives;
        levelNums = numbers;
        return true;
    }

    /// <summary>
    /// How many levels really ship: the entries of the level-information file, which lists
    /// every level file; 0 when it cannot be read. Reads the file, so callers keep the answer.
    /// </summary>
    public int ShippedCount() => LoadMap() ? levelNums.Length : 0;

    /// <summary>
    /// The level after <paramref name="current"/> within the shipped set and the map: the
    /// last shipped level stays where it is, as does any level when none is known to ship.
    /// </summary>
    public static int NextLevel(int current, int shipped)
    {
        int last = Math.Min(shipped, GameDefine.MAX_LEVEL);
        return current < last ? current + 1 : current;
    }

    private JsonDocument? Open(string path)
    {
        if (!resources.TryLoadText(path, out string text))
        {
            Fail(path, "the file is missing or unreadable");
            return null;
        }
        try
        {
            return JsonDocument.Parse(text, Lenient);
        }
        catch (JsonException e)
        {
            Fail(path, $"not valid JSON ({e.Message})");
            return null;
        }
    }

    private bool Fail(string path, string problem)
    {
        log.Write($"Level file {path}: {problem}; it cannot be used");
        return false;
    }
}
