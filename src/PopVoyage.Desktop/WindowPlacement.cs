using System.Text.Json;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Desktop;

/// <summary>
/// Where the window stood and how big it was when the game last closed, kept in
/// "window.json" in the data folder, and the first size on a screen that has none kept.
/// A damaged or foreign file is ignored (with a log line), never trusted to place the
/// window off screen.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    /// <summary>The first window's share of the screen's height, and its shape (the game's portrait 540 x 960).</summary>
    public const float ScreenShare = 0.9f;
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Smallest window side kept, pixels (the window's own minimum).</summary>
    public const int MinWidth = 240, MinHeight = 320;

    /// <summary>The default window shrunk, in its portrait shape, to at most <see cref="ScreenShare"/> of the screen's height, centred on it.</summary>
    public static WindowPlacement FirstOn(int screenX, int screenY, int screenWidth, int screenHeight)
    {
        int height = Math.Min(DefaultHeight, (int)(screenHeight * ScreenShare));
        int width = Math.Min(screenWidth, height * DefaultWidth / DefaultHeight);
        height = Math.Max(MinHeight, height);
        width = Math.Max(MinWidth, width);
        return new(screenX + (screenWidth - width) / 2, screenY + (screenHeight - height) / 2, width, height);
    }

    /// <summary>True when the whole window lies on a screen of this size and place.</summary>
    public bool FitsOn(int screenX, int screenY, int screenWidth, int screenHeight) =>
        Width >= MinWidth && Height >= MinHeight
        && X >= screenX && Y >= screenY && X + Width <= screenX + screenWidth && Y + Height <= screenY + screenHeight;

    /// <summary>The placement kept in <paramref name="dataDir"/>; null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string dataDir, ILog log)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            // read by hand: it comes before the window opens, and the serializer's first use
            // (its reflection over the record) took 30-80 ms of that wait
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var kept = json.RootElement;
            if (kept.ValueKind == JsonValueKind.Object)
                return new WindowPlacement(Number(kept, nameof(X)), Number(kept, nameof(Y)), Number(kept, nameof(Width)), Number(kept, nameof(Height)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Write($"Window: {FileName} cannot be read ({e.Message}); the window opens at its first size");
            return null;
        }
        log.Write($"Window: {FileName} holds no placement; the window opens at its first size");
        return null;
    }

    private static int Number(JsonElement kept, string name) => kept.GetProperty(name).GetInt32();

    public void Save(string dataDir, ILog log)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataDir, FileName), JsonSerializer.Serialize(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Window: the placement could not be kept ({e.Message})");
        }
    }
}
