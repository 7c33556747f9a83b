/*
 * Turns command-line words into typed values or error texts for DesktopOptions.Parse, which parses
 * with Root and then looks each value up by its option field. The field initializers pick a
 * converter for each option, and the constructor then attaches the checks that need other classes
 * or the file system and registers the options on Root. Converters and checks report bad input
 * through AddError rather than by throwing, so the caller finds it in the parse result's error
 * list.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using PopVoyage.Engine.Input;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;

namespace PopVoyage.Desktop;

/// <summary>
/// The program's options as the command-line library reads them: each option with its
/// checks and the error text it answers. The help text is the game's own
/// (<see cref="DesktopOptions.HelpText"/>), so the library's help and version options are left out.
/// </summary>
public sealed class DesktopCommandLine
{
    public readonly Option<bool> Help = new("--help", "-h");
    public readonly Option<bool> Mute = new("--mute");
    public readonly Option<bool> NoAdFill = new("--no-ad-fill");
    public readonly Option<bool> Gallery = new("--gallery");
    public readonly Option<bool> Effects = new("--effects");
    public readonly Option<bool> HudDemo = new("--hud-demo");
    public readonly Option<bool> Map = new("--map");
    public readonly Option<bool> Developer = new("--dev");
    public readonly Option<bool> Stats = new("--stats");
    public readonly Option<string?> DataDir = Text("--data-dir");
    public readonly Option<string?> Screenshot = Text("--screenshot");
    public readonly Option<string?> Script = Text("--script");
    public readonly Option<string?> Report = Text("--report");
    public readonly Option<string?> RemoteConfig = Text("--remote-config");
    public readonly Option<string?> Popup = Text("--popup");
    public readonly Option<string?> ExportSave = Text("--export-save");
    public readonly Option<string?> ImportSave = Text("--import-save");
    public readonly Option<int?> Level = Number("--level", 1);
    public readonly Option<int?> Seed = Number("--seed", int.MinValue);
    public readonly Option<int?> Frames = Number("--frames", 1);
    public readonly Option<int?> ScreenshotFrame = Number("--screenshot-frame", 1);
    /// <summary>
    /// The nullable pair keeps an absent --size, which is null, apart from a given one.
    /// </summary>
    public readonly Option<(int Width, int Height)?> Size = new("--size") { CustomParser = ParseSize };

    public DesktopCommandLine()
    {
        Root = new RootCommand("Pop Voyage");
        // This has to come before the loop that registers the options, because clearing afterwards
        // would drop those as well.
        Root.Options.Clear();
        Popup.Validators.Add(r =>
        {
            if (r.GetValue(Popup) is { } kind && !PopupPreview.Kinds.Contains(kind))
                r.AddError($"--popup needs one of {string.Join(", ", PopupPreview.Kinds)}, got '{kind}'");
        });
        Script.Validators.Add(r =>
        {
            // Existence is tested during parsing, but the script is not opened here, so a later
            // read can still fail.
            if (r.GetValue(Script) is { } path && !File.Exists(path)) r.AddError($"script not found: {path}");
        });
        RemoteConfig.Validators.Add(r =>
        {
            if (r.GetValue(RemoteConfig) is { } source && RemoteSource.From(source).Error is { } error) r.AddError($"--remote-config: {error}");
        });
        // An option field missing from this array is unknown to the parser, even though it
        // compiles and has a converter.
        foreach (var option in new Option[]
        {
            Help, Mute, NoAdFill, Gallery, Effects, HudDemo, Map, Developer, Stats, DataDir, Screenshot, Script, Report, RemoteConfig,
            Popup, ExportSave, ImportSave, Level, Seed, Frames, ScreenshotFrame, Size,
        })
            Root.Options.Add(option);
    }

    /// <summary>
    /// Values must be fetched with the option fields of the same instance whose Root did the
    /// parsing, since the lookup goes by option object.
    /// </summary>
    public RootCommand Root { get; }

    // a value that looks like the next option is a missing value, not a name
    private static Option<string?> Text(string name) => new(name)
    {
        CustomParser = r =>
        {
            string value = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // An empty value is refused too. A file whose name starts with two dashes can still be
            // given as ./--name, which passes this test.
            if (value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)) return value;
            r.AddError($"{name} needs a value");
            return null;
        },
    };

    private static Option<int?> Number(string name, int min) => new(name)
    {
        CustomParser = r =>
        {
            string? value = r.Tokens.Count == 1 ? r.Tokens[0].Value : null;
            // The limit is inclusive, and a null, non-numeric or overflowing value fails TryParse
            // and gets the same error. For --level the limit is 1, so 0 parses but is refused with
            // "of at least 1"; --seed passes int.MinValue, which admits negatives and drops that
            // phrase.
            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
            r.AddError($"{name} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, got '{value}'");
            return null;
        },
    };

    private static (int Width, int Height)? ParseSize(ArgumentResult r)
    {
        string? value = r.Tokens.Count == 1 ? r.Tokens[0].Value : null;
        var parts = value?.Split('x', 'X') ?? [];
        // NumberStyles.None admits digits only, so signs and spaces are refused. "800x600" splits
        // into 800 and 600, "800x" fails on its empty second part, and "800x600x2" fails on having
        // three parts. Both sides must then lie within the window limits, ends included.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= InputScript.MinWindowSide && h >= InputScript.MinWindowSide && w <= InputScript.MaxWindowSide && h <= InputScript.MaxWindowSide)
            return (w, h);
        r.AddError($"--size needs WIDTHxHEIGHT between {InputScript.MinWindowSide} and {InputScript.MaxWindowSide}, got '{value}'");
        return null;
    }
}
