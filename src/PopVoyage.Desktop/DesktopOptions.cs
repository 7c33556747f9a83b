/*
 * Holds the settings of one run, filled in by Parse and read-only to other classes. Parse builds a
 * DesktopCommandLine, lets it convert and check each option by itself, copies the values here, and
 * then applies the rules that involve two options at once. Options not given stay null or false,
 * apart from the window size, which has defaults. The computed properties derive from these values
 * whether the run steps fixed frames, where its data goes and when the screenshot is taken.
 */
using PopVoyage.Engine.Input;
using PopVoyage.Game.Content.Data;

namespace PopVoyage.Desktop;

/// <summary>The program's command line. <see cref="Parse"/> never throws: it answers an error text instead.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// The numbers in this text are typed by hand: 540x960 must match the initial Width and Height,
    /// and the 60 for the screenshot must match EffectiveScreenshotFrame. The closing quotes set
    /// the margin, so their indentation is cut from each line and the rest is printed as it stands.
    /// </summary>
    public const string Usage = """
        Usage: PopVoyage [options]
          --help                 show this text
          --data-dir DIR         keep progress, logs and analytics in DIR
          --level N              open level N directly
          --seed N               seed the game's random draws (and step fixed 1/60 s frames)
          --size WxH             window size in pixels (default: 540x960, or less to fit the screen; then
                                 the size and place the window had when the game last closed)
          --frames N             quit after N frames
          --screenshot PATH      write a PNG of the window to PATH
          --screenshot-frame K   frame at which to take it (default: the last frame, else 60)
          --script FILE          replay timed input from FILE (fixed frames); the format is below
          --report FILE          write a JSON summary of the run to FILE at exit
          --mute                 no sound or music
          --no-ad-fill           the in-game ads have nothing to show (every "no ad" path runs)
          --gallery              show every sprite and play every skeleton clip
          --effects              play every pop effect, the floating score, the no-match mark and the shadow
          --hud-demo             play the level's top bar through: scores, stars, goal pieces flying up
          --map                  open the level-select map on the current level
          --popup KIND           open a level popup over the level: start, win, lose, quit, settings, rate, assists or keys
          --remote-config PATH|URL  read the remote configuration from a JSON file or an http(s) address
          --dev                  developer tools: the home screen's level jump panel
          --stats                print a line a second: frames stepped and frames drawn (for benchmarks)
          --export-save FILE     write the whole progress to FILE as JSON and quit (no window)
          --import-save FILE     replace the progress with the save in FILE and quit (no window);
                                 a damaged or foreign file is refused and changes nothing

        Runs with --seed or --script keep their data in a fresh temporary folder (removed at
        exit) unless --data-dir is given, so they never touch the player's progress.
        """;

    /// <summary>The whole --help text: the options, the script format and the keys.</summary>
    public static string HelpText =>
        $"{Usage}\n\nInput scripts (--script FILE):\n{InputScript.Summary}\n\nKeys by default (the Keys button of a level's settings changes them; the mouse does everything too):\n"
        + string.Join('\n', KeyBindings.Defaults().Lines().Select(line => "  " + line))
        + "\n  F11: full screen\n  arrows and Enter: move between and press the buttons of menus and popups\n";

    /// <summary>
    /// Asking for help does not switch off the other checks: --help with --level 0 makes Parse
    /// answer the level error and no options.
    /// </summary>
    public bool Help { get; private set; }
    public string? DataDir { get; private set; }
    public int? Level { get; private set; }
    /// <summary>
    /// Being given is what counts, not the value: --seed 0 also turns on FixedStep, and without
    /// --data-dir the temporary data folder.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>
    /// These defaults stay when --size is absent. As --size 540x960 leaves the same numbers, only
    /// SizeGiven tells whether the size was asked for.
    /// </summary>
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>--size was given: the window opens at exactly that size, and its placement is not kept.</summary>
    public bool SizeGiven { get; private set; }
    /// <summary>
    /// Null means no frame limit was given; a given value is at least 1. It also serves as the
    /// screenshot frame when --screenshot-frame is absent.
    /// </summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// The frame as given, or null; EffectiveScreenshotFrame fills in the fallback. With --frames
    /// 30 alone this stays null and the effective frame is 30.
    /// </summary>
    public int? ScreenshotFrame { get; private set; }
    /// <summary>
    /// A non-null path makes the run step fixed frames, just as a seed does.
    /// </summary>
    public string? ScriptPath { get; private set; }
    public string? ReportPath { get; private set; }
    public bool Mute { get; private set; }

    /// <summary>The house ads have nothing to show, so every no-fill path runs.</summary>
    public bool NoAdFill { get; private set; }
    public bool Gallery { get; private set; }
    public bool Effects { get; private set; }
    public bool HudDemo { get; private set; }
    public bool Map { get; private set; }
    public string? Popup { get; private set; }
    /// <summary>
    /// The text as typed. The check during parsing builds a RemoteSource from it only to look for
    /// an error and does not keep the result.
    /// </summary>
    public string? RemoteConfig { get; private set; }
    public bool Developer { get; private set; }
    public bool Stats { get; private set; }
    /// <summary>
    /// At most one of ExportSave and ImportSave is set in the options Parse returns.
    /// </summary>
    public string? ExportSave { get; private set; }
    public string? ImportSave { get; private set; }

    /// <summary>Replayable runs step fixed frames instead of following the wall clock.</summary>
    public bool FixedStep => Seed != null || ScriptPath != null;

    /// <summary>
    /// A replayable run without --data-dir keeps its data in a fresh temporary folder: its fake
    /// clock's times and scripted progress must never reach the player's profile.
    /// </summary>
    public bool UsesTemporaryDataFolder => DataDir == null && FixedStep;

    /// <summary>The frame at which the screenshot is taken, if one is asked for.</summary>
    public int EffectiveScreenshotFrame => ScreenshotFrame ?? Frames ?? 60;

    /// <summary>
    /// Exactly one half of the answer is non-null, so a caller can test Error first and then rely
    /// on Options.
    /// </summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var line = new DesktopCommandLine();
        var result = line.Root.Parse(args);
        // Only the first error is answered, so a line with two mistakes shows the second once the
        // first is corrected. Leaving here also means the values below are read only after a parse
        // without errors.
        if (result.Errors.Count > 0) return (null, result.Errors[0].Message);
        // A new option needs its line here as well as its field and registration in
        // DesktopCommandLine; without it the option is accepted but its property keeps the
        // default.
        var o = new DesktopOptions
        {
            Help = result.GetValue(line.Help),
            DataDir = result.GetValue(line.DataDir),
            Level = result.GetValue(line.Level),
            Seed = result.GetValue(line.Seed),
            Frames = result.GetValue(line.Frames),
            ScreenshotPath = result.GetValue(line.Screenshot),
            ScreenshotFrame = result.GetValue(line.ScreenshotFrame),
            ScriptPath = result.GetValue(line.Script),
            ReportPath = result.GetValue(line.Report),
            Mute = result.GetValue(line.Mute),
            NoAdFill = result.GetValue(line.NoAdFill),
            Gallery = result.GetValue(line.Gallery),
            Effects = result.GetValue(line.Effects),
            HudDemo = result.GetValue(line.HudDemo),
            Map = result.GetValue(line.Map),
            Popup = result.GetValue(line.Popup),
            RemoteConfig = result.GetValue(line.RemoteConfig),
            Developer = result.GetValue(line.Developer),
            Stats = result.GetValue(line.Stats),
            ExportSave = result.GetValue(line.ExportSave),
            ImportSave = result.GetValue(line.ImportSave),
        };
        // The three are set together, so SizeGiven is true only when Width and Height came from
        // the command line. --size 800x600 gives 800, 600 and true; without it nothing is
        // assigned.
        if (result.GetValue(line.Size) is { } size) (o.Width, o.Height, o.SizeGiven) = (size.Width, size.Height, true);
        // This cannot be a check on either option alone. One writes the progress out and the other
        // replaces it, so with both the outcome would depend on which ran first.
        if (o.ExportSave != null && o.ImportSave != null) return (null, "--export-save and --import-save go one at a time");
        // Comparing with a null gives false, so the rule applies only when both numbers were
        // given. With --frames 100, a screenshot at frame 100 passes and one at 101 is refused, as
        // the run would end before reaching it.
        if (o.ScreenshotFrame > o.Frames)
            return (null, $"--screenshot-frame {o.ScreenshotFrame} comes after the last frame (--frames {o.Frames})");
        return (o, null);
    }
}
