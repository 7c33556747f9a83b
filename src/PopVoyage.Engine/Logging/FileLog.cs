namespace PopVoyage.Engine.Logging;

/// <summary>
/// The game's log: each line goes to standard error and is appended to
/// "pop-voyage.log" in the data folder, flushed at once so a crash loses nothing. When the
/// file cannot be opened or written, or is a symbolic link (never followed), one line says
/// so and standard error carries on alone.
/// Safe to call from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "pop-voyage.log";

    private readonly TextWriter console;
    private readonly object gate = new();
    private StreamWriter? file;

    public FileLog(string dataDir) : this(dataDir, Console.Error) { }

    /// <param name="dataDir">the folder of the log file</param>
    /// <param name="console">where every line is echoed (standard error in the game)</param>
    public FileLog(string dataDir, TextWriter console)
    {
        this.console = console;
        FilePath = Path.Combine(dataDir, FileName);
        try
        {
            Platform.DataFolderFile.RefuseLink(FilePath);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            console.WriteLine($"Log file {FilePath} cannot be opened ({e.Message}); logging to standard error only");
        }
    }

    public string FilePath { get; }

    public void Write(string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            if (file == null) return;
            try
            {
                file.WriteLine(line);
            }
            catch (IOException e)
            {
                CloseFile();
                console.WriteLine($"Log file {FilePath} cannot be written ({e.Message}); logging to standard error only");
            }
        }
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered line could not be flushed either; it is on standard error.
        }
        file = null;
    }
}
