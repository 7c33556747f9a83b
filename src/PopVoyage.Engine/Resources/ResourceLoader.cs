using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Resources;

/// <summary>
/// Resources by path without extension. Texts ("Levels/level_0") are read from a Resources
/// folder next to the program. Pictures ("Tutorials/tutorial_1") are drawn by code at
/// start-up, so a picture path names a sprite of the library. A missing resource answers
/// false and logs one line.
/// </summary>
public sealed class ResourceLoader
{
    /// <summary>A larger text resource is refused; the largest level is a few kilobytes.</summary>
    public const int MaxTextBytes = 4 * 1024 * 1024;

    private static readonly string[] TextExtensions = { ".json", ".txt" };
    private readonly ILog log;
    private readonly SpriteLibrary? pictures;

    public ResourceLoader(string root, ILog log, SpriteLibrary? pictures = null)
    {
        Root = root;
        this.log = log;
        this.pictures = pictures;
    }

    /// <summary>The Resources folder beside the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    public string Root { get; }

    public bool TryLoadText(string path, out string text)
    {
        text = "";
        if (!IsSafe(path))
        {
            log.Write($"Resource path rejected: {path}");
            return false;
        }
        foreach (var extension in TextExtensions)
        {
            string file = Path.Combine(Root, path + extension);
            if (!File.Exists(file)) continue;
            try
            {
                text = BoundedFile.ReadText(file, MaxTextBytes, BoundedFile.DefaultTimeLimit);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"Resource unreadable: {path} ({e.Message})");
                return false;
            }
        }
        log.Write($"Resource not found: {path}");
        return false;
    }

    /// <summary>The picture at <paramref name="path"/>: the sprite of that name.</summary>
    public bool TryLoadPicture(string path, out Sprite picture)
    {
        picture = null!;
        if (pictures != null && pictures.TryGet(path, out picture)) return true;
        log.Write($"Resource not found: {path}");
        return false;
    }

    // Paths come from level numbers and content tables; keep them inside the root anyway.
    private static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
