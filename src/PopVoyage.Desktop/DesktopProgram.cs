using PopVoyage.Art.Audio;
using PopVoyage.Art.Text;
using PopVoyage.Desktop.Backends;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Content;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;

namespace PopVoyage.Desktop;

/// <summary>Start-up of the desktop game: options, data folder, window, host, then the frame loop.</summary>
public static class DesktopProgram
{
    /// <summary>The atlas picture that serves as the window's icon.</summary>
    public const string WindowIconSprite = "bubble_red";

    public static int Run(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"PopVoyage: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.HelpText);
            return 0;
        }
        if (options.ExportSave != null || options.ImportSave != null) return TransferSave(options);
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"PopVoyage: {noDisplay}; run it in a desktop session or under xvfb-run");
            return 1;
        }

        using var runFolder = options.UsesTemporaryDataFolder ? new TemporaryFolder() : null;
        string dataDir = runFolder?.Path ?? DataFolder.Resolve(options.DataDir);
        using var log = new FileLog(dataDir);
        ScriptedInputSource? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = ScriptedInputSource.Parse(BoundedFile.ReadText(options.ScriptPath, InputScript.MaxBytes, BoundedFile.DefaultTimeLimit));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"PopVoyage: {options.ScriptPath}: {e.Message}");
                return 2;
            }
        }

        var keptPlacement = options.SizeGiven ? null : WindowPlacement.Load(dataDir, log);
        using var window = new GameWindow(options, keptPlacement);
        if (!window.IsOpen)
        {
            Console.Error.WriteLine("PopVoyage: the window could not be opened (see the lines above)");
            return 1;
        }
        bool backBufferKept = window.ShowLoadingFrame(HomeSceneValues.SkyTop);
        log.Write("First frame drawn"); // start-up benchmarks wait for this line
        log.Write(backBufferKept ? "Back buffer keeps the last frame: only changed areas are drawn" : "Back buffer not kept: every frame is drawn whole");
        // pictures and sounds are read from the cache of an earlier start, or made, on other
        // threads from here on: begun before the window, they took the cores it needed to open
        // and about doubled the wait for its first frame
        // one search of the font folders serves the atlas's numbers and the window's text
        string? fontPath = FontLocator.ForThisMachine(log: log).Locate();
        var cache = ArtCache.For(CacheFolder.Resolve(), fontPath, log);
        var art = new StartupArt(fontPath, cache, log);
        var makingSounds = Task.Run(() => SoundFile.Make(cache, art.Made));
        // half the detail while the window shows no more (on a large monitor it is made whole
        // once the window grows: AtlasUpgrade)
        var (monitorWidth, monitorHeight) = window.MonitorSize;
        art.SetDetail(AtlasDetail.HalfIsEnough(monitorWidth, monitorHeight) || AtlasDetail.HalfIsEnough(window.Width, window.Height) ? 0.5f : 1f);
        // what needs no picture is made while the art is
        using var deviceAudio = options.Mute ? null : window.OpenAudio(log);
        // the game is the file's only writer, so its reads (the lives clock's, every few frames)
        // come from memory; declared before the host, so the file closes after the host's last OnDestroy
        using var store = new RememberingStore(KeyValueStoreFactory.Open(dataDir, log));
        using var host = new Host(new HostOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            // replayable runs also get a clock that only moves with their frames
            Clock = options.FixedStep ? new FakeClock() : new SystemClock(),
            Store = store,
            Log = log,
            Audio = deviceAudio,
        });
        if (options.Mute) host.Audio.MasterVolume = 0f;
        using var windowInput = script == null ? new RaylibInputSource() : null;
        host.InputSource = script ?? (IInputSource)windowInput!;
        using var renderer = new RaylibRenderer(fontPath, log, backBufferKept);
        var sounds = makingSounds.ContinueWith(made =>
        {
            log.Write($"Sounds: {made.Result.Clips.Count} clips made in {made.Result.BuildTime.TotalMilliseconds:F0} ms");
            return made.Result;
        }, TaskScheduler.Default);
        var reminders = ReminderFile.Open(dataDir, host.Clock, log);
        var services = new ProcessServices(
            FireBaseServices.ForDesktop(dataDir, options.RemoteConfig, host.Clock, log),
            reminders,
            AdFill: !options.NoAdFill,
            SaveFile: Path.Combine(dataDir, SaveTransfer.FileName));
        art.Wait(window);
        if (art.Crop(WindowIconSprite) is { } icon) window.SetIcon(icon.Width, icon.Height, icon.Pixels);
        art.LoadInto(host.Sprites);
        if (!StartScene.Open(host, options, log, sounds, services)) return 1;
        var report = options.ReportPath == null ? null : new RunReport();
        // replayable runs keep to their script: no notifications from their fake clock
        var minimised = options.FixedStep ? null : new MinimisedReminders(reminders, host.Clock, new DesktopNotifier(), log);
        CodeWarmUp.Start([.. CodeWarmUp.EngineAssemblies, typeof(MainGameScene).Assembly], WarmUpAfter, log);
        int exitCode = new FrameLoop(host, window, renderer, deviceAudio, options, new RunExtras(script, report, minimised, new AtlasUpgrade(fontPath, cache, log))).Run();
        if (!options.SizeGiven) window.Placement?.Save(dataDir, log);
        if (report != null && !WriteReport(report, options.ReportPath!, window)) return 1;
        return exitCode;
    }

    // the game's code is compiled ahead once the home shows and its intro is under way
    private static readonly TimeSpan WarmUpAfter = TimeSpan.FromSeconds(3);

    private static bool WriteReport(RunReport report, string path, GameWindow window)
    {
        try
        {
            File.WriteAllText(path, report.ToJson(window.Width, window.Height));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PopVoyage: the report could not be written to {path}: {e.Message}");
            return false;
        }
    }

    // --export-save / --import-save: the store in the data folder and the file, no window
    private static int TransferSave(DesktopOptions options)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        using var log = new FileLog(dataDir);
        var store = KeyValueStoreFactory.Open(dataDir, log);
        using var storeFile = store as IDisposable;
        var result = options.ExportSave != null
            ? SaveTransfer.Export(store, options.ExportSave)
            : SaveTransfer.Import(store, options.ImportSave!);
        // the log file keeps the line and shows it on the error stream as well
        log.Write(result.Message);
        return result.Ok ? 0 : 1;
    }
}
