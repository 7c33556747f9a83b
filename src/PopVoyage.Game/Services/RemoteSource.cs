using System.Text;

namespace PopVoyage.Game.Services;

/// <summary>Picks the source for a configured location and holds the limits every source keeps.</summary>
public static class RemoteSource
{
    /// <summary>A larger document is refused: the configuration is a few kilobytes.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>A read that takes longer is given up, so a dead network never holds the values back for long.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// An http(s) address or a file path. Any other scheme ("ftp:", "file:", ...) is refused
    /// with an error text, since the location must only ever be read as data.
    /// </summary>
    public static (IRemoteSource? Source, string? Error) From(string location)
    {
        if (string.IsNullOrWhiteSpace(location)) return (null, "the remote configuration location is empty");
        if (!location.Contains("://", StringComparison.Ordinal)) return (new FileRemoteSource(location), null);
        if (Uri.TryCreate(location, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return (new HttpRemoteSource(uri), null);
        return (null, $"the remote configuration must be a file path or an http(s) address, got '{location}'");
    }

    /// <summary>Reads the whole stream as UTF-8, refusing it once it passes <see cref="MaxBytes"/>.</summary>
    internal static async Task<string> ReadLimited(Stream stream, string location, CancellationToken cancel)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBytes) throw TooLarge(location);
            buffer.Write(chunk, 0, read);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    internal static RemoteSourceException TooLarge(string location) =>
        new($"{location} is larger than {MaxBytes / 1024} KiB");
}
