using PopVoyage.Engine.Logging;
using SkiaSharp;

namespace PopVoyage.Art.Text;

/// <summary>
/// Finds a TrueType face for text drawn into sprites. An explicit path (a setting, or the
/// POPVOYAGE_FONT environment variable) wins; otherwise the font folders are searched for
/// the faces of <see cref="PreferredFiles"/>, heavy rounded ones first. Answers null when
/// nothing usable is found; callers then draw no text.
/// </summary>
public sealed class FontLocator
{
    public const string OverrideVariable = "POPVOYAGE_FONT";

    /// <summary>File names in order of preference, compared without case.</summary>
    public static readonly IReadOnlyList<string> PreferredFiles =
    [
        "Nunito-Black.ttf", "Nunito-ExtraBold.ttf", "Fredoka-Bold.ttf", "FredokaOne-Regular.ttf",
        "Baloo2-ExtraBold.ttf", "MPLUSRounded1c-ExtraBold.ttf", "VarelaRound-Regular.ttf",
        "Comfortaa-Bold.ttf", "ARLRDBD.TTF",
        "DejaVuSans-Bold.ttf", "Lato-Black.ttf", "Lato-Heavy.ttf", "LiberationSans-Bold.ttf",
        "NotoSans-Bold.ttf", "FreeSansBold.ttf", "arialbd.ttf", "Arial Bold.ttf",
    ];

    private readonly IReadOnlyList<string> folders;
    private readonly string? overridePath;
    private readonly ILog? log;

    public FontLocator(IReadOnlyList<string> folders, string? overridePath = null, ILog? log = null)
    {
        this.folders = folders;
        this.overridePath = string.IsNullOrWhiteSpace(overridePath) ? null : overridePath;
        this.log = log;
    }

    /// <summary>The usual font folders of Linux, macOS and Windows, the override from the environment.</summary>
    public static FontLocator ForThisMachine(string? settingPath = null, ILog? log = null)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        var folders = new List<string>
        {
            "/usr/share/fonts", "/usr/local/share/fonts",
            Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"),
            "/Library/Fonts", "/System/Library/Fonts", Path.Combine(home, "Library/Fonts"),
        };
        if (windows.Length > 0)
            folders.Add(windows);
        return new FontLocator(folders, settingPath ?? Environment.GetEnvironmentVariable(OverrideVariable), log);
    }

    /// <summary>Path of the face to use, or null.</summary>
    public string? Locate() => Candidates().FirstOrDefault();

    /// <summary>
    /// The first candidate that loads as a face with glyphs, or null. A damaged file is
    /// logged and the next candidate tried.
    /// </summary>
    public SKTypeface? LoadTypeface()
    {
        foreach (string path in Candidates())
        {
            var typeface = SKTypeface.FromFile(path);
            if (typeface is not null && typeface.GlyphCount > 0)
                return typeface;
            typeface?.Dispose();
            log?.Write($"Font not usable: {path}");
        }
        log?.Write("No font found; sprites are drawn without text");
        return null;
    }

    // The override first, then the found faces in order of preference.
    private IEnumerable<string> Candidates()
    {
        if (overridePath is not null)
        {
            if (File.Exists(overridePath))
                yield return overridePath;
            else
                log?.Write($"Font not found: {overridePath}; searching the font folders");
        }
        var found = IndexFolders();
        foreach (string name in PreferredFiles)
        {
            if (found.TryGetValue(name, out string? path))
                yield return path;
        }
    }

    // First path seen for each file name; folders are walked in order and sorted inside,
    // so the answer does not depend on the file system's listing order.
    private Dictionary<string, string> IndexFolders()
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (string folder in folders.Where(Directory.Exists))
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*.ttf", options).Order(StringComparer.Ordinal))
                found.TryAdd(Path.GetFileName(file), file);
        }
        return found;
    }
}
