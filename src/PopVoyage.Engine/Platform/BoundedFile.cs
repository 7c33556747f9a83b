using System.Text;

namespace PopVoyage.Engine.Platform;

/// <summary>
/// Reads of files named from outside the program (input scripts, the remote
/// configuration, resources): bounded by size and by time, so that a device such as
/// /dev/zero, a pipe nobody writes to or a huge file ends in a clear error instead of
/// taking the memory or waiting for ever.
/// </summary>
public static class BoundedFile
{
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The file as UTF-8 text, at most <paramref name="maxBytes"/> bytes read within
    /// <paramref name="timeLimit"/>. Throws IOException saying what went wrong (too large,
    /// too slow: fit to follow the path; missing), or UnauthorizedAccessException. A read given up for time keeps
    /// a worker thread until the file answers, which only a pipe or device never does.
    /// </summary>
    public static async Task<string> ReadTextAsync(string path, int maxBytes, TimeSpan timeLimit, CancellationToken cancel = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeLimit);
        // opening a pipe blocks until someone writes to it, so even the open runs aside
        var reading = Task.Run(() => Read(path, maxBytes, deadline.Token), CancellationToken.None);
        try
        {
            return await reading.WaitAsync(timeLimit, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is TimeoutException || (e is OperationCanceledException && !cancel.IsCancellationRequested))
        {
            throw new IOException($"was not read within {timeLimit.TotalSeconds:0.#} s (a pipe or a device?)", e);
        }
    }

    /// <summary>The synchronous form of <see cref="ReadTextAsync"/>, for start-up.</summary>
    public static string ReadText(string path, int maxBytes, TimeSpan timeLimit) =>
        ReadTextAsync(path, maxBytes, timeLimit).GetAwaiter().GetResult();

    private static string Read(string path, int maxBytes, CancellationToken deadline)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(maxBytes);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            deadline.ThrowIfCancellationRequested();
            if (buffer.Length + read > maxBytes) throw TooLarge(maxBytes);
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static IOException TooLarge(int maxBytes) => new($"is larger than {maxBytes / 1024} KiB");
}
