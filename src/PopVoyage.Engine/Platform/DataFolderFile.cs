namespace PopVoyage.Engine.Platform;

/// <summary>
/// Files the game writes in its data folder (log, analytics, reminders). None of them is
/// ever a symbolic link, so a link planted there cannot make the game write somewhere else.
/// </summary>
public static class DataFolderFile
{
    /// <summary>Throws IOException when <paramref name="path"/> is a symbolic link; a missing file is fine.</summary>
    public static void RefuseLink(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) throw new IOException($"{path} is a symbolic link (to {target}), which is not followed");
    }

    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/> as a new file: whatever is at
    /// the path (a stale file, a link) is removed first, and the open fails should anything
    /// appear there in between.
    /// </summary>
    public static void WriteNew(string path, string text)
    {
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        using var writer = new StreamWriter(stream);
        writer.Write(text);
    }
}
