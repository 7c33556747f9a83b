using PopVoyage.Desktop.Backends;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;
using Raylib_cs;

namespace PopVoyage.Desktop;

/// <summary>The resizable portrait window titled "Pop Voyage", and the audio device.</summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Pop Voyage";
    private bool audioOpen;
    private int appliedFrameRate = int.MinValue;

    /// <summary>Opens the window; when that fails (Raylib has said why), <see cref="IsOpen"/> is false and nothing else may be called.</summary>
    public GameWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        // Raylib returns without a window when it cannot make one (no OpenGL 3.3, say), and
        // the calls that follow would use the window that is not there
        IsOpen = Raylib.IsWindowReady();
        if (!IsOpen) return;
        Raylib.SetWindowMinSize(240, 320);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back), not to quitting
    }

    public bool IsOpen { get; }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>The sound device, or null (with one log line) when there is none: the game then runs silent.</summary>
    public RaylibAudioBackend? OpenAudio(ILog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("No audio device; the game runs silent");
            return null;
        }
        audioOpen = true;
        return new RaylibAudioBackend();
    }

    /// <summary>Copies the window's size into the engine's screen info, and the frame rate the game asks for into the window.</summary>
    public void Sync(ScreenInfo screen, int targetFrameRate)
    {
        screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var dpiScale = Raylib.GetWindowScaleDPI();
        screen.Dpi = 96f * dpiScale.X;
        if (targetFrameRate != appliedFrameRate)
        {
            Raylib.SetTargetFPS(Math.Max(0, targetFrameRate));
            appliedFrameRate = targetFrameRate;
        }
    }

    /// <summary>A first frame of one colour, shown before any picture is made, so the window never sits empty.</summary>
    public void ShowLoadingFrame(Engine.Rendering.Color color)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibRenderer.ToRaylib(color));
        Raylib.EndDrawing();
    }

    /// <summary>Waits for <paramref name="work"/> while the window keeps answering the desktop (moves, close button).</summary>
    public void WaitResponsive(Task work)
    {
        while (!work.Wait(TimeSpan.FromMilliseconds(15))) Raylib.PollInputEvents();
    }

    /// <summary>
    /// F11 switches between the window and borderless full screen. Read from the game's
    /// input, so a replayed script can press it too.
    /// </summary>
    public void HandleFullscreenKey(InputState input)
    {
        if (input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (audioOpen) Raylib.CloseAudioDevice();
        if (IsOpen) Raylib.CloseWindow();
    }
}
