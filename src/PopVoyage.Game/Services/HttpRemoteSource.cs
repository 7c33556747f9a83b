/*
 * Reads the remote document as text from one fixed address, which the constructor restricts to
 * http or https. ReadAsync sends a GET, checks the status and declared size, and lets
 * RemoteSource.ReadLimited read the body. Timeouts and network errors become RemoteSourceException
 * with the address in the message; a cancel by the caller stays an OperationCanceledException.
 */
namespace PopVoyage.Game.Services;

/// <summary>The remote document at an http(s) address, fetched with a GET within the size and time limits.</summary>
public sealed class HttpRemoteSource : IRemoteSource
{
    // One client for the run, so sockets are pooled; redirects stay within http(s) (see WebGet).
    private static readonly HttpClient client = WebGet.Client(RemoteSource.TimeLimit, RemoteSource.MaxBytes);

    private readonly Uri address;

    public HttpRemoteSource(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException($"not an http(s) address: {address}", nameof(address));
        this.address = address;
    }

    public string Location => address.ToString();

    public async Task<string> ReadAsync(CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(RemoteSource.TimeLimit);
        try
        {
            using var response = await WebGet.GetAsync(client, address, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new RemoteSourceException($"{Location} answered {(int)response.StatusCode} {response.ReasonPhrase}");
            // Refuses early when the server declares too large a size; an absent header compares
            // as false and leaves the check to ReadLimited.
            if (response.Content.Headers.ContentLength > RemoteSource.MaxBytes) throw RemoteSource.TooLarge(Location);
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            // Awaited rather than returned as a task, so the response and stream stay undisposed
            // until the text is read and the catch clauses below see a failure during the read.
            return await RemoteSource.ReadLimited(body, Location, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
        {
            throw new RemoteSourceException($"{Location} did not answer within {RemoteSource.TimeLimit.TotalSeconds:0} s", e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new RemoteSourceException($"{Location} cannot be reached ({e.Message})", e);
        }
    }
}
