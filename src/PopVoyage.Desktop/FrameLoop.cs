using PopVoyage.Desktop.Backends;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Game.Content;
using PopVoyage.Game.Scenes;
using Raylib_cs;

namespace PopVoyage.Desktop;

/// <summary>
/// One displayed frame: window state into the engine, one host step, sound streams fed,
/// the draw list drawn. Normal play steps the frame's wall time, clamped to 1/30 s;
/// replayable runs (--seed, --script) step fixed 1/60 s frames.
/// </summary>
public sealed class FrameLoop
{
    private const float MaxStep = 1f / 30f;
    private const float FixedStep = 1f / 60f;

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
        var away = new System.Diagnostics.Stopwatch();
        int screenshotFrame = options.ScreenshotPath == null ? -1 : options.EffectiveScreenshotFrame;
        while (!window.ShouldClose && !host.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            frame++;
            window.Sync(host.Screen, host.Time.TargetFrameRate);
            float dt = options.FixedStep ? FixedStep : Math.Min(Raylib.GetFrameTime(), MaxStep);
            host.Step(dt);
            audio?.Update();
            renderer.Draw(host.Rendering.DrawList, frame == screenshotFrame ? options.ScreenshotPath : null);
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
}

/// <param name="Script">the replayed input, whose resize requests go to the window</param>
/// <param name="Report">sampled every frame when the run writes a report</param>
/// <param name="Reminders">shows due reminders while the window is minimised</param>
public sealed record RunExtras(ScriptedInputSource? Script, RunReport? Report, MinimisedReminders? Reminders);
