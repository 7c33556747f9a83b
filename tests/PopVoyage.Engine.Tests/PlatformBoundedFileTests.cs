/*
 * Checks that BoundedFile.ReadText returns a whole file within its byte limit and otherwise stops
 * with an IOException, whether the source is too large, has no end or delivers nothing. xUnit
 * builds a new instance for each test, so no two tests share the temporary folder.
 */
using System.Diagnostics;
using PopVoyage.Engine.Platform;

namespace PopVoyage.Engine.Tests;

public sealed class PlatformBoundedFileTests : IDisposable
{
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(0.5);
    private readonly StorageTempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_file_within_its_limit_is_read_whole_and_one_past_it_is_refused()
    {
        File.WriteAllText(folder.File("fits"), "0.5 up\n");
        // One-byte characters make this file 1025 bytes long, one past the limit of 1024.
        File.WriteAllText(folder.File("large"), new string('x', 1025));

        Assert.Equal("0.5 up\n", BoundedFile.ReadText(folder.File("fits"), 1024, Short));
        var refused = Assert.Throws<IOException>(() => BoundedFile.ReadText(folder.File("large"), 1024, Short));
        Assert.Equal("is larger than 1 KiB", refused.Message);
        // Assert.Throws matches the exact type, so a plain IOException would not pass for a
        // missing file.
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadText(folder.File("missing"), 1024, Short));
    }

    [Fact]
    public void A_device_without_an_end_is_refused_by_size()
    {
        if (!File.Exists("/dev/zero")) return;
        var refused = Assert.Throws<IOException>(() => BoundedFile.ReadText("/dev/zero", 64 * 1024, Short));
        Assert.Contains("larger than 64 KiB", refused.Message);
    }

    [Fact]
    public void A_pipe_nobody_writes_to_is_given_up_after_the_time_limit()
    {
        string fifo = folder.File("fifo");
        if (OperatingSystem.IsWindows() || Process.Start("mkfifo", fifo) is not { } make) return;
        make.WaitForExit();
        try
        {
            // Opening a pipe for reading blocks until a writer opens it, so here the time limit
            // has to end the wait, not the size.
            var refused = Assert.Throws<IOException>(() => BoundedFile.ReadText(fifo, 1024, Short));
            Assert.Contains("was not read within 0.5 s", refused.Message);
        }
        finally
        {
            // let the reader that was given up see an end, so no thread is left waiting
            using (new FileStream(fifo, FileMode.Open, FileAccess.Write)) { }
        }
    }
}
