/*
 * Fetches one picture per call and turns it into a texture, holding no state between calls beyond
 * a shared HttpClient. LoadAsync checks the address, sends the GET, reads the body through
 * ReadLimited and passes the bytes to PictureDecoder. Bad statuses, oversized bodies, undecodable
 * data, timeouts and network errors surface as PictureLoadException, while the caller's own
 * cancellation passes through as OperationCanceledException.
 */
using PopVoyage.Art.Ads;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Content.Data;

namespace PopVoyage.Game.Services;

/// <summary>
/// Promoted-app pictures over http(s): a GET within the size and time limits of
/// <see cref="HouseAdValues"/>, decoded and scaled down off the main thread.
/// </summary>
public sealed class HttpPictureLoader : IPictureLoader
{
    public static readonly HttpPictureLoader Instance = new();

    private static readonly HttpClient client = WebGet.Client(HouseAdValues.PICTURE_TIME_LIMIT, HouseAdValues.PICTURE_MAX_BYTES);

    public async Task<Texture> LoadAsync(Uri address, CancellationToken cancel)
    {
        if (!StorePage.TryWebAddress(address.OriginalString, out _)) throw new PictureLoadException($"{address} is not an http(s) address");
        // Linked so that either the caller's cancel or the time limit stops the request and the
        // body read alike.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(HouseAdValues.PICTURE_TIME_LIMIT);
        try
        {
            using var response = await WebGet.GetAsync(client, address, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new PictureLoadException($"answered {(int)response.StatusCode} {response.ReasonPhrase}");
            // A response without a Content-Length gives null here and the comparison is false;
            // ReadLimited then enforces the limit on the bytes that really arrive.
            if (response.Content.Headers.ContentLength > HouseAdValues.PICTURE_MAX_BYTES) throw TooLarge();
            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var bytes = await ReadLimited(body, limit.Token).ConfigureAwait(false);
            return PictureDecoder.Decode(address.AbsoluteUri, bytes, HouseAdValues.PICTURE_MAX_SIDE);
        }
        catch (InvalidDataException e)
        {
            // InvalidDataException does not derive from IOException, so the last clause would not
            // catch it.
            throw new PictureLoadException(e.Message, e);
        }
        catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
        {
            // The filter tells the two cancellations apart: with the caller's token untouched, it
            // was the time limit that ran out.
            throw new PictureLoadException($"did not answer within {HouseAdValues.PICTURE_TIME_LIMIT.TotalSeconds:0} s", e);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new PictureLoadException($"cannot be reached ({e.Message})", e);
        }
    }

    private static async Task<byte[]> ReadLimited(Stream stream, CancellationToken cancel)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Tested before the write, so the buffer never holds more than the limit; a body of
            // exactly PICTURE_MAX_BYTES still passes.
            if (buffer.Length + read > HouseAdValues.PICTURE_MAX_BYTES) throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static PictureLoadException TooLarge() => new($"is larger than {HouseAdValues.PICTURE_MAX_BYTES / 1024} KiB");
}

/// <summary>A picture could not be fetched; the message says why, after the address.</summary>
public sealed class PictureLoadException(string message, Exception? inner = null) : Exception(message, inner);
