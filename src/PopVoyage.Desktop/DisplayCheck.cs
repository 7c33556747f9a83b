using System.Runtime.InteropServices;

namespace PopVoyage.Desktop;

/// <summary>
/// Whether a window can open at all. Raylib's window layer speaks X11 only on Linux and
/// takes the process down when it cannot reach the display, so the display is opened once
/// beforehand, the way that layer will open it.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can open on the display named by DISPLAY; otherwise why it cannot.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// The same check for a display named here. The name goes to the X library itself: it
    /// reads the process's real environment, not .NET's copy of it, so setting DISPLAY from
    /// managed code would not reach it.
    /// </summary>
    public static string? Problem(string? displayName)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(displayName)) return "no display found (DISPLAY is not set)";
        try
        {
            IntPtr display = XOpenDisplay(displayName);
            if (display == IntPtr.Zero) return $"the display {displayName} cannot be reached";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"no display library ({X11} is missing)";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
