using System.Diagnostics;
using System.IO.Hashing;
using System.Text;
using PopVoyage.Art;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>
/// Pictures and sounds made by an earlier start, kept on disk so that later starts read them
/// instead of making them again. Every file belongs to one version of the art: its name holds
/// a hash of the code that makes it and of the font it draws text with, so a new build or
/// another font makes them anew (and the files of earlier versions are removed). A missing or
/// damaged file is made again, with a log line.
/// </summary>
public sealed class ArtCache(string folder, string version, ILog log)
{
    private const string Suffix = ".bin";

    /// <summary>The cache in <paramref name="folder"/> for the art of this build, drawing text with <paramref name="fontPath"/>.</summary>
    public static ArtCache For(string folder, string? fontPath, ILog log) => new(folder, ArtVersion(fontPath), log);

    /// <summary>True when a file of this version of the art whose name starts with <paramref name="name"/> is there.</summary>
    public bool HasAny(string name)
    {
        try
        {
            return Directory.Exists(folder) && Directory.EnumerateFiles(folder, $"{name}*-{version}{Suffix}").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>What <paramref name="readBody"/> reads from the file called <paramref name="name"/>; null (with a log line unless there is no file) when it cannot be used.</summary>
    public T? Read<T>(string name, Func<BinaryReader, T> readBody) where T : class
    {
        string path = PathOf(name);
        var watch = Stopwatch.StartNew();
        try
        {
            var value = CheckedFile.Read(path, name, readBody);
            if (value != null) log.Write($"Art: {name} read from {path} in {watch.ElapsedMilliseconds} ms");
            return value;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Write($"Art: the cached {name} at {path} cannot be used ({e.Message}); making it anew");
            return null;
        }
    }

    /// <summary>Keeps what <paramref name="writeBody"/> writes as the file called <paramref name="name"/>, and removes the files of other versions; a failure is logged, not thrown.</summary>
    public void Write(string name, Action<BinaryWriter> writeBody)
    {
        string path = PathOf(name);
        try
        {
            Directory.CreateDirectory(folder);
            CheckedFile.Write(path, name, writeBody);
            foreach (string old in Directory.EnumerateFiles(folder, $"*{Suffix}"))
                if (!old.EndsWith($"-{version}{Suffix}", StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Art: the {name} could not be kept at {path} ({e.Message}); the next start makes it again");
        }
    }

    private string PathOf(string name) => Path.Combine(folder, $"{name}-{version}{Suffix}");

    // what decides the made pixels and samples: the code that makes them (this build's art and
    // engine, and the versions of the libraries the art is built against, named without loading
    // the drawing library) and the font file
    private static string ArtVersion(string? fontPath)
    {
        var art = typeof(GameAtlas).Assembly;
        var text = new StringBuilder();
        foreach (var assembly in new[] { art, typeof(SpriteAtlas).Assembly })
            text.Append('|').Append(assembly.ManifestModule.ModuleVersionId);
        foreach (var reference in art.GetReferencedAssemblies()) text.Append('|').Append(reference.FullName);
        text.Append('|').Append(FontIdentity(fontPath));
        return Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static string FontIdentity(string? fontPath)
    {
        if (fontPath == null) return "no font";
        try
        {
            var file = new FileInfo(fontPath);
            return $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{fontPath}|unreadable";
        }
    }
}
