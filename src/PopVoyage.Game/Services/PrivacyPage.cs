using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>The privacy page shipped with the game, "privacy.md" beside the program, opened as a local file.</summary>
public static class PrivacyPage
{
    public const string FileName = "privacy.md";

    public static string LocalPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Hands the page to the opener; a missing page is logged. Answers whether it was opened.</summary>
    public static bool Open(IUrlOpener opener, ILog log)
    {
        string path = LocalPath;
        if (!File.Exists(path))
        {
            log.Write($"Privacy page: {path} is missing from this installation");
            return false;
        }
        opener.Open(new Uri(path));
        return true;
    }
}
