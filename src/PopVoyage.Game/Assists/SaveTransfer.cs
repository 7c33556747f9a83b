using System.Globalization;
using System.Text.Json;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Assists;

/// <summary>
/// The player's whole progress (levels, stars, lives, settings) as one JSON file, to move it
/// to another machine or keep a copy. An import checks the whole file first: a file that is
/// damaged, from something else, or holds a value the game would not write is refused with
/// a message saying why, and the store stays as it was. A good file replaces the progress:
/// what it does not hold goes back to its default.
/// </summary>
public static class SaveTransfer
{
    public const string Format = "pop-voyage-save";
    public const int Version = 1;

    /// <summary>A save is a few kilobytes; anything much larger is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Highest level whose stars a save may hold.</summary>
    public const int MaxStarLevel = 10000;

    /// <summary>The file name the settings buttons use, in the data folder.</summary>
    public const string FileName = "pop-voyage-save.json";

    /// <param name="Ok">The file was written, or read and applied.</param>
    /// <param name="Message">What happened, with the file's path (for the log and the command line).</param>
    /// <param name="Reason">Why it failed, short enough for the settings card; empty on success.</param>
    public readonly record struct Result(bool Ok, string Message, string Reason = "");

    // Int keys that travel with a save, with the values the game writes to them.
    private static readonly Dictionary<string, (int Min, int Max)> IntKeys = new(StringComparer.Ordinal)
    {
        [StoreKeys.LEVEL] = (1, MaxStarLevel),
        [StoreKeys.BEST_LEVEL_FINISH] = (0, MaxStarLevel),
        [StoreKeys.CURRENT_LIVE] = (0, Core.GameDefine.MAX_LIVE),
        [StoreKeys.UNLIMIT_LIVE] = (0, 1),
        [StoreKeys.SETTING_SOUND] = (0, 1),
        [StoreKeys.SETTING_MUSIC] = (0, 1),
        [StoreKeys.IS_FIRST_OPEN_APP] = (0, 1),
        [StoreKeys.RATE_GAME] = (0, 1),
        [StoreKeys.COUNT_LEVEL_RATE] = (0, int.MaxValue),
        [StoreKeys.TIME_PLAY_DURATION] = (0, int.MaxValue),
        [StoreKeys.DURATION_AVG] = (0, int.MaxValue),
        [StoreKeys.SETTING_COLOR_SYMBOLS] = (0, 1),
        [StoreKeys.SETTING_UNDO] = (0, 1),
        [StoreKeys.SETTING_HINT] = (0, 1),
        [StoreKeys.SETTING_AIM_GUIDE] = (0, 2),
        [StoreKeys.SETTING_GAME_SPEED] = (0, AssistSettings.Speeds.Length - 1),
    };

    // Times, as decimal tick strings.
    private static readonly string[] TickKeys = [StoreKeys.TIME_UNLIMIT_LIVE, StoreKeys.TIME_STAMP];

    // Texts, each with the check its value must pass.
    private static readonly Dictionary<string, Func<string, bool>> TextKeys = new(StringComparer.Ordinal)
    {
        [StoreKeys.SETTING_KEYS] = KeyMap.IsReadable,
    };

    /// <summary>Writes the progress in <paramref name="store"/> to <paramref name="path"/> (through a temporary file, so a failed write leaves any old file whole).</summary>
    public static Result Export(IKeyValueStore store, string path)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("format", Format);
            json.WriteNumber("version", Version);
            json.WriteStartObject("progress");
            foreach (var key in IntKeys.Keys)
                if (ReadInt(store, key) is { } value) json.WriteNumber(key, value);
            foreach (var key in TickKeys.Concat(TextKeys.Keys))
                if (store.HasKey(key)) json.WriteString(key, store.GetString(key));
            for (int level = 1; level <= MaxStarLevel; level++)
                if (ReadInt(store, StoreKeys.NumberStar(level)) is { } stars) json.WriteNumber(StoreKeys.NumberStar(level), stars);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, buffer.ToArray());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TryDelete(temporary);
            return new(false, $"Save not exported to {path}: {e.Message}", "the file could not be written");
        }
        return new(true, $"Progress saved to {path}");
    }

    /// <summary>Replaces the progress in <paramref name="store"/> with the save at <paramref name="path"/>, or refuses it and changes nothing.</summary>
    public static Result Import(IKeyValueStore store, string path)
    {
        Result Refused(string reason) => new(false, $"Save not imported from {path}: {reason}", reason);
        string text;
        try
        {
            // bounded in size and time, so a pipe or a device named as the save cannot hang the game
            text = BoundedFile.ReadText(path, MaxFileBytes, BoundedFile.DefaultTimeLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e is FileNotFoundException or DirectoryNotFoundException ? Refused("there is no save file to import") : Refused("the file " + e.Message);
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (Read(text, values) is { } problem) return Refused(problem);

        foreach (var key in IntKeys.Keys) Apply(store, key, values);
        foreach (var key in TickKeys.Concat(TextKeys.Keys)) Apply(store, key, values);
        for (int level = 1; level <= MaxStarLevel; level++) Apply(store, StoreKeys.NumberStar(level), values);
        return new(true, $"Progress loaded from {path}");
    }

    // Null when the file is a good save (its values then in values), else what is wrong with it.
    private static string? Read(string text, Dictionary<string, object> values)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException e)
        {
            return "the file is not readable JSON (" + e.Message + ")";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
                return "the file is not a Pop Voyage save";
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v) || v != Version)
                return "the save comes from another version of the game";
            if (!root.TryGetProperty("progress", out var progress) || progress.ValueKind != JsonValueKind.Object)
                return "the save holds no progress";
            foreach (var entry in progress.EnumerateObject())
            {
                if (Check(entry.Name, entry.Value) is not { } value) return $"\"{entry.Name}\" is not a value the game keeps there";
                if (!values.TryAdd(entry.Name, value)) return $"\"{entry.Name}\" appears twice";
            }
        }
        return null;
    }

    // The value to store for one entry of the file, or null when the key or its value is not one the game writes.
    private static object? Check(string key, JsonElement value)
    {
        if (TickKeys.Contains(key))
            return value.ValueKind == JsonValueKind.String && long.TryParse(value.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out _)
                ? value.GetString()
                : null;
        if (TextKeys.TryGetValue(key, out var check))
            return value.ValueKind == JsonValueKind.String && check(value.GetString()!) ? value.GetString() : null;
        (int Min, int Max) range;
        if (IntKeys.TryGetValue(key, out var known)) range = known;
        else if (IsStarKey(key)) range = (0, 3);
        else return null;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) && number >= range.Min && number <= range.Max
            ? number
            : null;
    }

    private static bool IsStarKey(string key) =>
        key.StartsWith(StoreKeys.NUMBER_STAR_PREFIX, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(StoreKeys.NUMBER_STAR_PREFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
        && level >= 1 && level <= MaxStarLevel
        && StoreKeys.NumberStar(level) == key;

    private static void Apply(IKeyValueStore store, string key, Dictionary<string, object> values)
    {
        switch (values.GetValueOrDefault(key))
        {
            case int number: store.SetInt(key, number); break;
            case string text: store.SetString(key, text); break;
            default:
                if (store.HasKey(key)) store.DeleteKey(key);
                break;
        }
    }

    // The stored int, or null when the key is absent or holds no int (two defaults tell a stored one apart).
    private static int? ReadInt(IKeyValueStore store, string key)
    {
        if (!store.HasKey(key)) return null;
        int value = store.GetInt(key, int.MinValue);
        if (value != int.MinValue || store.GetInt(key, int.MaxValue) != int.MaxValue) return value;
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the error that led here is the one reported
        }
    }
}
