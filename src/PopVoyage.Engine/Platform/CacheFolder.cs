namespace PopVoyage.Engine.Platform;

/// <summary>
/// The one folder per user for files the game can make again (the drawn art): losing them
/// costs a slower start, never progress. Kept apart from the data folder, as desktops expect.
/// </summary>
public static class CacheFolder
{
    /// <summary>The cache folder as an absolute path; not created here.</summary>
    public static string Resolve()
    {
        bool freedesktop = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
        return Choose(
            Environment.GetEnvironmentVariable("XDG_CACHE_HOME"),
            freedesktop ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : null,
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
    }

    /// <summary>
    /// The choice behind Resolve, without touching the machine: xdgCacheHome/pop-voyage (only an
    /// absolute path counts), else home/.cache/pop-voyage, else localAppData/pop-voyage/cache,
    /// else the temp folder's pop-voyage-cache. Null or empty arguments are absent.
    /// </summary>
    public static string Choose(string? xdgCacheHome, string? home, string? localAppData)
    {
        if (!string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)) return Path.Combine(xdgCacheHome, DataFolder.Name);
        if (!string.IsNullOrEmpty(home)) return Path.Combine(home, ".cache", DataFolder.Name);
        if (!string.IsNullOrEmpty(localAppData)) return Path.Combine(localAppData, DataFolder.Name, "cache");
        return Path.Combine(Path.GetTempPath(), DataFolder.Name + "-cache");
    }
}
