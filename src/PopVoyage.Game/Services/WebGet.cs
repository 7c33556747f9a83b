using System.Net;

namespace PopVoyage.Game.Services;

/// <summary>
/// GET requests for outside data (remote configuration, promoted-app pictures) that follow
/// redirects themselves, so that a redirect can only lead to another http(s) address and
/// never from https down to http.
/// </summary>
public static class WebGet
{
    public const int MaxRedirects = 3;

    /// <summary>A client for the run that leaves redirects to <see cref="GetAsync"/>.</summary>
    public static HttpClient Client(TimeSpan timeLimit, long maxBytes) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = timeLimit,
            MaxResponseContentBufferSize = maxBytes,
        };

    /// <summary>
    /// The response at <paramref name="address"/> once its headers arrive, after at most
    /// <see cref="MaxRedirects"/> redirects. Throws HttpRequestException naming the
    /// redirect when one leaves http(s), goes down to http, cannot be read, or when there
    /// are too many.
    /// </summary>
    public static async Task<HttpResponseMessage> GetAsync(HttpClient client, Uri address, CancellationToken cancel)
    {
        var current = address;
        for (int hops = 0; ; hops++)
        {
            var response = await client.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode)) return response;
            string target = response.Headers.TryGetValues("Location", out var values) ? string.Join(",", values) : "";
            var location = response.Headers.Location;
            response.Dispose();
            var next = location == null ? null : location.IsAbsoluteUri ? location : TryJoin(current, location);
            if (next == null) throw new HttpRequestException($"redirected to '{target}', which is not an address; refused");
            if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                throw new HttpRequestException($"redirected to '{next}'; refused, only http(s) addresses are followed");
            if (current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
                throw new HttpRequestException($"redirected from https down to '{next}'; refused");
            if (hops == MaxRedirects) throw new HttpRequestException($"redirected more than {MaxRedirects} times; refused");
            current = next;
        }
    }

    private static Uri? TryJoin(Uri baseAddress, Uri relative) =>
        Uri.TryCreate(baseAddress, relative, out var joined) ? joined : null;

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;
}
