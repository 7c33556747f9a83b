using PopVoyage.Engine.Resources;

namespace PopVoyage.Tools.Levels;

/// <summary>Where the game's text resources live for the level commands.</summary>
public static class ResourceFolders
{
    private const string SourceResources = "src/PopVoyage.Game/Content/Resources";

    /// <summary>
    /// The folder given with --root, else the source folder of the repository around the
    /// working directory, else (for validation only) the copy next to this program.
    /// </summary>
    public static string Resolve(string? given, bool mustBeSource)
    {
        if (given is not null) return Path.GetFullPath(given);
        if (RepositoryRoot() is { } repo) return Path.Combine(repo, SourceResources);
        if (mustBeSource) throw new UsageException("run inside the repository or give --root");
        return ResourceLoader.DefaultRoot;
    }

    /// <summary>A path inside the repository around the working directory.</summary>
    public static string Repository(string path) =>
        Path.Combine(RepositoryRoot() ?? throw new UsageException("run inside the repository"), path);

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PopVoyage.sln"))) return dir.FullName;
        return null;
    }
}
