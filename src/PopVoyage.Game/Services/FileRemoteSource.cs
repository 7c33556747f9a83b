using PopVoyage.Engine.Platform;

namespace PopVoyage.Game.Services;

/// <summary>The remote document as a local JSON file, read within the size and time limits.</summary>
public sealed class FileRemoteSource(string path) : IRemoteSource
{
    public string Location { get; } = path;

    public async Task<string> ReadAsync(CancellationToken cancel)
    {
        try
        {
            return await BoundedFile.ReadTextAsync(Location, RemoteSource.MaxBytes, RemoteSource.TimeLimit, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RemoteSourceException($"{Location} cannot be read ({e.Message})", e);
        }
    }
}
