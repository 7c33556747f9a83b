namespace PopVoyage.Engine.Platform;

/// <summary>The one folder per user that holds the game's files: the store, the logs, the reminder schedule.</summary>
public static class DataFolder
{
    public const string Name = "pop-voyage";

    /// <summary>
    /// The data folder, as an absolute path, created when it can be. When it cannot, the
    /// store and the log file each say so and the game runs on without it.
    /// </summary>
    /// <param name="overrideDir">the "--data-dir" option, or null</param>
    public static string Resolve(string? overrideDir)
    {
        // Windows and macOS keep user data in their own place, not in a dot folder of home.
        bool freedesktop = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
        string dir = Choose(
            overrideDir,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            freedesktop ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : null,
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Reported by the store and the log, which each fall back on their own.
        }
        return dir;
    }

    /// <summary>
    /// The choice behind Resolve, without touching the machine: overrideDir when given, else
    /// xdgDataHome/pop-voyage (only an absolute path counts, as the XDG rules say), else
    /// home/.local/share/pop-voyage, else localAppData/pop-voyage, else the temp folder.
    /// Null or empty arguments are absent.
    /// </summary>
    public static string Choose(string? overrideDir, string? xdgDataHome, string? home, string? localAppData)
    {
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, Name);
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", Name);
        if (!string.IsNullOrEmpty(localAppData)) return Path.Combine(localAppData, Name);
        return Path.Combine(Path.GetTempPath(), Name);
    }
}
