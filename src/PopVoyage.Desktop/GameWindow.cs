using PopVoyage.Desktop.Backends;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;
using Raylib_cs;

namespace PopVoyage.Desktop;

/// <summary>
/// The resizable portrait window titled "Pop Voyage", with the game's icon, placed where it
/// was last time or fitted to the screen it opens on; and the audio device.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Pop Voyage";
    private bool audioOpen;

    /// <summary>Opens the window; when that fails (Raylib has said why), <see cref="IsOpen"/> is false and nothing else may be called.</summary>
    /// <param name="kept">where the window stood last time; used when it still fits the screen and no size was asked for</param>
    public GameWindow(DesktopOptions options, WindowPlacement? kept)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        // Raylib returns without a window when it cannot make one (no OpenGL 3.3, say), and
        // the calls that follow would use the window that is not there
        IsOpen = Raylib.IsWindowReady();
        if (!IsOpen) return;
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back), not to quitting
        if (!options.SizeGiven) Place(kept);
    }

    private static void Place(WindowPlacement? kept)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var (x, y, w, h) = ((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (w <= 0 || h <= 0) return;
        var placement = kept != null && kept.FitsOn(x, y, w, h) ? kept : WindowPlacement.FirstOn(x, y, w, h);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    /// <summary>Where the window stands now, to keep for next time; null in full screen (the window's own size is not known then).</summary>
    public WindowPlacement? Placement
    {
        get
        {
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen()) return null;
            var position = Raylib.GetWindowPosition();
            return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Sets the window's icon from straight RGBA pixels (copied).</summary>
    public unsafe void SetIcon(int width, int height, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    public bool IsOpen { get; }

    public bool ShouldClose => Raylib.WindowShouldClose();

    public int Width => Raylib.GetScreenWidth();

    /// <summary>The size in pixels of the monitor the window is on; zeros when it is not known.</summary>
    public (int Width, int Height) MonitorSize
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Asks for a new size in pixels; the game sees it from the next frame on.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>The sound device, or null (with one log line) when there is none: the game then runs silent.</summary>
    public RaylibAudioBackend? OpenAudio(ILog log)
    {
        AlsaQuiet.Apply();
        // raylib's own warnings about the missing device would repeat what is said below
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("No audio device; the game runs silent");
            return null;
        }
        audioOpen = true;
        return new RaylibAudioBackend();
    }

    /// <summary>Copies the window's size into the engine's screen info (the frame loop keeps the pace; Raylib never waits).</summary>
    public void Sync(ScreenInfo screen)
    {
        screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var dpiScale = Raylib.GetWindowScaleDPI();
        screen.Dpi = 96f * dpiScale.X;
    }

    /// <summary>
    /// A first frame of one colour, shown before any picture is made, so the window never sits
    /// empty; answers whether the back buffer keeps the last frame (<see cref="BackBuffer"/>).
    /// </summary>
    public bool ShowLoadingFrame(Engine.Rendering.Color color) => BackBuffer.KeepsLastFrame(RaylibRenderer.ToRaylib(color));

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
