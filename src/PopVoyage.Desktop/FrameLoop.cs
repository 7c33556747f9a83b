using System.Diagnostics;
using PopVoyage.Desktop.Backends;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Scenes;
using Raylib_cs;

namespace PopVoyage.Desktop;

/// <summary>
/// One displayed frame: window state into the engine, one host step, sound streams fed,
/// the draw list drawn, and the rest of the frame slept out on a steady schedule
/// (<see cref="FrameSchedule"/>). Normal play steps the frame's wall time, clamped to 1/30 s;
/// replayable runs (--seed, --script) step fixed 1/60 s frames. A frame that would look like
/// the last one is not drawn; the loop then only polls input, and still draws twice a second
/// so a window uncovered meanwhile is painted again. A minimised window draws nothing, and in
/// the background (minimised or without the focus) the ambient decor comes to rest at once,
/// so such frames cost next to nothing.
/// </summary>
public sealed class FrameLoop
{
    private const float MaxStep = 1f / 30f;
    private const float FixedStep = 1f / 60f;
    private const int MostFramesSkipped = 30;

    private readonly Host host;
    private readonly GameWindow window;
    private readonly RaylibRenderer renderer;
    private readonly RaylibAudioBackend? audio;
    private readonly DesktopOptions options;
    private readonly RunExtras extras;

    public FrameLoop(Host host, GameWindow window, RaylibRenderer renderer, RaylibAudioBackend? audio, DesktopOptions options, RunExtras extras)
    {
        this.extras = extras;
        this.host = host;
        this.window = window;
        this.renderer = renderer;
        this.audio = audio;
        this.options = options;
    }

    /// <summary>Runs until the window closes or the frame budget is spent; answers the exit code.</summary>
    public int Run()
    {
        int frame = 0;
        bool minimised = false;
        var away = new Stopwatch();
        int screenshotFrame = options.ScreenshotPath == null ? -1 : options.EffectiveScreenshotFrame;
        var stats = new FrameStats(options.Stats);
        int skipped = 0;
        // what making the art and sounds left behind goes before the first frame uploads the
        // atlas, the moment the memory peaks
        ReleaseStartupMemory();
        Texture? releasedAtlas = null;
        long frameStart = Stopwatch.GetTimestamp();
        var schedule = new FrameSchedule(frameStart);
        while (!window.ShouldClose && !host.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            frame++;
            window.Sync(host.Screen);
            // measured here, not by the window: a frame that is not drawn does not reach its timer
            long now = Stopwatch.GetTimestamp();
            float dt = options.FixedStep ? FixedStep : Math.Min((float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds, MaxStep);
            frameStart = now;
            // replayable runs keep their decor whatever the window's state, so they repeat exactly
            if (!options.FixedStep) host.Time.Ambient.Away = minimised || !Raylib.IsWindowFocused();
            // before the step, so the frame's sprites are cut from the atlas now in place
            var replacedAtlas = extras.Upgrade?.Tick(host.Sprites, window.Width, window.Height, wait: options.FixedStep);
            host.Step(dt);
            audio?.Update();
            bool drawn = !minimised && renderer.Draw(host.Rendering.DrawList, frame == screenshotFrame ? options.ScreenshotPath : null,
                force: skipped >= MostFramesSkipped);
            skipped = drawn ? 0 : skipped + 1;
            if (replacedAtlas != null) renderer.Forget(replacedAtlas);
            // a drawn frame's end polled the input
            if (!drawn) Raylib.PollInputEvents();
            WaitForNextFrame(schedule, drawn, host.Time.TargetFrameRate);
            if (host.Sprites.AtlasTexture is { HasPixels: false } atlas && atlas != releasedAtlas)
            {
                ReleaseStartupMemory();
                releasedAtlas = atlas;
            }
            stats.Count(drawn);
            extras.Report?.Sample(host);
            window.HandleFullscreenKey(host.Input);
            if (extras.Script?.TakeResize() is { } size) window.Resize(size.Width, size.Height);
            if (KeyBindings.Of(host).WentDown(host.Input, PlayerAction.Quit)) host.RequestQuit();
            // the app is away while minimised, not while another window has the focus
            if (Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                if (minimised)
                {
                    away.Restart();
                    ProcessServices.OnWindowMinimised(host);
                }
                else ProcessServices.OnWindowRestored(host, away.Elapsed);
            }
            extras.Reminders?.Tick(minimised);
        }
        ProcessServices.OnApplicationQuit(host);
        return 0;
    }

    // start-up garbage, and once the GPU holds an atlas its pixels: their memory goes back at
    // once rather than whenever the heap next fills
    private static void ReleaseStartupMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    // the frame's time is slept out here, not in Raylib: its wait spins through the end of each
    // frame, which an idle game cannot afford, and counts from the frame's end, so a frame that
    // ran long is never made up. Without a rate a drawn frame does not wait, a still one keeps 60.
    private static void WaitForNextFrame(FrameSchedule schedule, bool drawn, int targetFrameRate)
    {
        if (targetFrameRate <= 0 && drawn) return;
        long wait = schedule.WaitBeforeNext(Stopwatch.GetTimestamp(), targetFrameRate > 0 ? targetFrameRate : 60, Stopwatch.Frequency);
        if (wait > 0) Thread.Sleep(Stopwatch.GetElapsedTime(0, wait));
    }
}

/// <param name="Script">the replayed input, whose resize requests go to the window</param>
/// <param name="Report">sampled every frame when the run writes a report</param>
/// <param name="Reminders">shows due reminders while the window is minimised</param>
/// <param name="Upgrade">brings the atlas to full detail when the window comes to need it</param>
public sealed record RunExtras(ScriptedInputSource? Script, RunReport? Report, MinimisedReminders? Reminders, AtlasUpgrade? Upgrade = null);
