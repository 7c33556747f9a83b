namespace PopVoyage.Game.Services;

/// <summary>The remote document as a local JSON file.</summary>
public sealed class FileRemoteSource(string path) : IRemoteSource
{
    public string Location { get; } = path;

    public async Task<string> ReadAsync(CancellationToken cancel)
    {
        try
        {
            await using var stream = new FileStream(Location, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
            return await RemoteSource.ReadLimited(stream, Location, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RemoteSourceException($"{Location} cannot be read ({e.Message})", e);
        }
    }
}
