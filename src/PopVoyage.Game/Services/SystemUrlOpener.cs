using System.Diagnostics;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>
/// Opens an address with the desktop's opener (xdg-open, open, or explorer on Windows).
/// The address goes to the program as one argument of its own, never through a shell, so
/// nothing in it can change what runs. A failure to start the opener is logged.
/// </summary>
public sealed class SystemUrlOpener(ILog log) : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write($"Store page: cannot start {start.FileName} for {address.AbsoluteUri} ({e.Message})");
        }
    }

    private static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
