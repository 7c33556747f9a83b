using PopVoyage.Art;
using PopVoyage.Art.Audio;
using PopVoyage.Art.Text;
using PopVoyage.Desktop.Backends;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Meta;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;

namespace PopVoyage.Desktop;

/// <summary>Start-up of the desktop game: options, data folder, window, host, then the frame loop.</summary>
public static class DesktopProgram
{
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
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"PopVoyage: {noDisplay}; run it in a desktop session or under xvfb-run");
            return 1;
        }

        string dataDir = DataFolder.Resolve(options.DataDir);
        using var log = new FileLog(dataDir);
        ScriptedInputSource? script = null;
        if (options.ScriptPath != null)
        {
            try
            {
                script = ScriptedInputSource.Parse(File.ReadAllText(options.ScriptPath));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"PopVoyage: {options.ScriptPath}: {e.Message}");
                return 2;
            }
        }

        // one search of the font folders serves the atlas's numbers and the window's text
        string? fontPath = FontLocator.ForThisMachine(log: log).Locate();
        // the sounds are made on other threads while the atlas is drawn
        var makingSounds = Task.Run(SoundSet.Build);
        var atlas = GameAtlas.Build(fontPath, log);
        using var window = new GameWindow(options);
        if (!window.IsOpen)
        {
            Console.Error.WriteLine("PopVoyage: the window could not be opened (see the lines above)");
            return 1;
        }
        using var deviceAudio = options.Mute ? null : window.OpenAudio(log);
        var store = KeyValueStoreFactory.Open(dataDir, log);
        // declared before the host, so the file closes after the host's last OnDestroy
        using var storeFile = store as IDisposable;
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
        host.InputSource = script ?? (IInputSource)new RaylibInputSource();
        host.Sprites.LoadAtlas(atlas);

        using var renderer = new RaylibRenderer(fontPath, log);
        var sounds = makingSounds.Result;
        log.Write($"Sounds: {sounds.Clips.Count} clips made in {sounds.BuildTime.TotalMilliseconds:F0} ms");
        var services = new ProcessServices(
            FireBaseServices.ForDesktop(dataDir, options.RemoteConfig, host.Clock, log),
            ReminderFile.Open(dataDir, host.Clock, log),
            AdFill: !options.NoAdFill);
        if (!StartScene.Open(host, options, log, sounds, services)) return 1;
        return new FrameLoop(host, window, renderer, deviceAudio, options).Run();
    }
}
