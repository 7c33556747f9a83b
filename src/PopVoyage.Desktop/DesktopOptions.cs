using System.Globalization;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;

namespace PopVoyage.Desktop;

/// <summary>The program's command line. <see cref="Parse"/> never throws: it answers an error text instead.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Usage: PopVoyage [options]
          --help                 show this text
          --data-dir DIR         keep progress, logs and analytics in DIR
          --level N              open level N directly
          --seed N               seed the game's random draws (and step fixed 1/60 s frames)
          --size WxH             window size in pixels (default 540x960)
          --frames N             quit after N frames
          --screenshot PATH      write a PNG of the window to PATH
          --screenshot-frame K   frame at which to take it (default: the last frame, else 60)
          --script FILE          replay timed pointer and key input from FILE (fixed frames)
          --mute                 no sound or music
          --no-ad-fill           the in-game ads have nothing to show (every "no ad" path runs)
          --gallery              show every sprite and play every skeleton clip
          --effects              play every pop effect, the floating score, the no-match mark and the shadow
          --hud-demo             play the level's top bar through: scores, stars, goal pieces flying up
          --map                  open the level-select map on the current level
          --popup KIND           open a level popup over the level: start, win, lose, quit, settings or rate
          --remote-config PATH|URL  read the remote configuration from a JSON file or an http(s) address
          --dev                  developer tools: the home screen's level jump panel
          --stats                print a line a second: frames stepped and frames drawn (for benchmarks)
        """;

    public bool Help { get; private set; }
    public string? DataDir { get; private set; }
    public int? Level { get; private set; }
    public int? Seed { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int? ScreenshotFrame { get; private set; }
    public string? ScriptPath { get; private set; }
    public bool Mute { get; private set; }

    /// <summary>The house ads have nothing to show, so every no-fill path runs.</summary>
    public bool NoAdFill { get; private set; }
    public bool Gallery { get; private set; }
    public bool Effects { get; private set; }
    public bool HudDemo { get; private set; }
    public bool Map { get; private set; }
    public string? Popup { get; private set; }
    public string? RemoteConfig { get; private set; }
    public bool Developer { get; private set; }
    public bool Stats { get; private set; }

    /// <summary>Replayable runs step fixed frames instead of following the wall clock.</summary>
    public bool FixedStep => Seed != null || ScriptPath != null;

    /// <summary>The frame at which the screenshot is taken, if one is asked for.</summary>
    public int EffectiveScreenshotFrame => ScreenshotFrame ?? Frames ?? 60;

    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            string? error = arg switch
            {
                "--help" or "-h" => Set(() => o.Help = true),
                "--mute" => Set(() => o.Mute = true),
                "--no-ad-fill" => Set(() => o.NoAdFill = true),
                "--gallery" => Set(() => o.Gallery = true),
                "--effects" => Set(() => o.Effects = true),
                "--hud-demo" => Set(() => o.HudDemo = true),
                "--map" => Set(() => o.Map = true),
                "--dev" => Set(() => o.Developer = true),
                "--stats" => Set(() => o.Stats = true),
                "--data-dir" => Text(arg, Value(), v => o.DataDir = v),
                "--screenshot" => Text(arg, Value(), v => o.ScreenshotPath = v),
                "--script" => Text(arg, Value(), v => o.ScriptPath = v),
                "--remote-config" => Text(arg, Value(), v => o.RemoteConfig = v),
                "--popup" => Text(arg, Value(), v => o.Popup = v),
                "--level" => Number(arg, Value(), 1, v => o.Level = v),
                "--seed" => Number(arg, Value(), int.MinValue, v => o.Seed = v),
                "--frames" => Number(arg, Value(), 1, v => o.Frames = v),
                "--screenshot-frame" => Number(arg, Value(), 1, v => o.ScreenshotFrame = v),
                "--size" => Size(Value(), o),
                _ => $"unknown option: {arg}",
            };
            if (error != null) return (null, error);
        }
        if (o.Popup != null && !PopupPreview.Kinds.Contains(o.Popup)) return (null, $"--popup needs one of {string.Join(", ", PopupPreview.Kinds)}, got '{o.Popup}'");
        if (o.ScriptPath != null && !File.Exists(o.ScriptPath)) return (null, $"script not found: {o.ScriptPath}");
        if (o.RemoteConfig != null && RemoteSource.From(o.RemoteConfig).Error is { } remoteError) return (null, $"--remote-config: {remoteError}");
        if (o.ScreenshotFrame > o.Frames)
            return (null, $"--screenshot-frame {o.ScreenshotFrame} comes after the last frame (--frames {o.Frames})");
        return (o, null);
    }

    private static string? Set(Action apply)
    {
        apply();
        return null;
    }

    private static string? Text(string name, string? value, Action<string> apply)
    {
        if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal)) return $"{name} needs a value";
        apply(value);
        return null;
    }

    private static string? Number(string name, string? value, int min, Action<int> apply)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
            return $"{name} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, got '{value}'";
        apply(n);
        return null;
    }

    private static string? Size(string? value, DesktopOptions o)
    {
        var parts = value?.Split('x', 'X') ?? Array.Empty<string>();
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 200 && h >= 200 && w <= 8192 && h <= 8192)
        {
            o.Width = w;
            o.Height = h;
            return null;
        }
        return $"--size needs WIDTHxHEIGHT between 200 and 8192, got '{value}'";
    }
}
