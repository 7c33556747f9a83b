namespace PopVoyage.Game.Services;

/// <summary>
/// Where the remote-configuration document comes from. <see cref="ReadAsync"/> may finish
/// on any thread and touches no game state; it fails with <see cref="RemoteSourceException"/>
/// carrying a message fit for the log.
/// </summary>
public interface IRemoteSource
{
    /// <summary>The path or address, for log lines.</summary>
    string Location { get; }

    /// <summary>The document's text, at most <see cref="RemoteSource.MaxBytes"/> bytes of UTF-8.</summary>
    Task<string> ReadAsync(CancellationToken cancel);
}

/// <summary>A remote document that could not be read: no file, no network, too large, too slow.</summary>
public sealed class RemoteSourceException(string message, Exception? inner = null) : Exception(message, inner);
