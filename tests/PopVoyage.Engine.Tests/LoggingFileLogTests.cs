/*
 * Checks that a log line reaches the console and the file pop-voyage.log in a given folder, and
 * that the console keeps working when the file cannot be used. Each test writes through a FileLog
 * whose console is a StringWriter, then compares that text with what is on disk. The last test
 * sends lines through a TeeLog to two logs.
 */
using PopVoyage.Engine.Logging;

namespace PopVoyage.Engine.Tests;

public sealed class LoggingFileLogTests : IDisposable
{
    /// <summary>
    /// New for each test, since xUnit builds a new instance and disposes it afterwards.
    /// </summary>
    private readonly StorageTempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesGoToTheConsoleAndAreAppendedToTheFileAcrossRuns()
    {
        var console = new StringWriter();
        // The first log is closed before the second opens the same file, which stands for two
        // runs; the second must append and not truncate.
        using (var first = new FileLog(folder.Path, console)) first.Write("run one");
        using var second = new FileLog(folder.Path, console);

        second.Write("run two");

        // Flushed per line: readable while the log is still open.
        string file = File.ReadAllText(folder.File("pop-voyage.log"));
        Assert.Equal(new[] { "run one", "run two" }, file.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "run one", "run two" }, console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ALogFileThatIsALinkIsNotFollowed()
    {
        string target = folder.File("outside.txt");
        File.WriteAllText(target, "kept");
        // The link takes the log's own file name, so opening it without a check would append to
        // the target.
        File.CreateSymbolicLink(folder.File("pop-voyage.log"), target);
        var console = new StringWriter();

        using (var log = new FileLog(folder.Path, console)) log.Write("a line");

        Assert.Equal("kept", File.ReadAllText(target));
        Assert.Contains("is a symbolic link", console.ToString());
        Assert.Contains("a line", console.ToString());
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesTheConsoleWithOneLineSayingSo()
    {
        // A plain file stands where the log expects a folder, so no log file can be created below
        // it.
        File.WriteAllText(folder.File("plain-file"), "");
        var console = new StringWriter();
        using var log = new FileLog(folder.File("plain-file"), console);

        log.Write("still logged");

        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One notice plus the written line: the failure is reported once, ahead of the first line.
        Assert.Equal(2, lines.Length);
        Assert.Contains("pop-voyage.log", lines[0]);
        Assert.Equal("still logged", lines[1]);
    }

    [Fact]
    public void TeeLogWritesEveryLineToEachLogInOrder()
    {
        var memory = new MemoryLog();
        var console = new StringWriter();
        using var file = new FileLog(folder.Path, console);
        var tee = new TeeLog(memory, file);

        tee.Write("a");
        tee.Write("b");

        Assert.Equal(new[] { "a", "b" }, memory.Lines);
        // The exact text fixes "\n" as the line ending on each platform, and reading it here needs
        // the open log to share its file.
        Assert.Equal("a\nb\n", File.ReadAllText(file.FilePath));
    }
}
