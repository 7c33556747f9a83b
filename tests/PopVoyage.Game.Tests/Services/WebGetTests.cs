/*
 * Runs the remote config source and the picture loader against a small canned http server. Each
 * test first gives the server its answers or redirects by path, then fetches through the real
 * loader and checks either the result or the words of the exception. A refusal reaches the caller
 * as RemoteSourceException for config and as PictureLoadException for pictures. xUnit builds a new
 * instance for each test case, so no canned answer carries over, and Dispose ends the server.
 */
using System.Buffers.Binary;
using System.Text;
using PopVoyage.Game.Services;
using SkiaSharp;

namespace PopVoyage.Game.Tests.Services;

/// <summary>Outside data over http: where redirects may lead, and what a picture may be.</summary>
public sealed class WebGetTests : IDisposable
{
    private readonly CannedHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("ftp://files.example/remote.json")]
    [InlineData("gopher://old.example/1")]
    [InlineData("ws://socket.example/feed")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://[not an address")]
    public async Task A_redirect_that_leaves_http_is_refused_and_the_log_line_names_the_source(string location)
    {
        // Both loaders get the same target. The last case cannot be parsed at all, as its bracket
        // opens an IPv6 host and is not closed.
        server.Redirect("/remote.json", location);
        server.Redirect("/picture.png", location);
        var source = new HttpRemoteSource(server.Address("/remote.json"));

        var config = await Assert.ThrowsAsync<RemoteSourceException>(() => source.ReadAsync(CancellationToken.None));
        var picture = await Assert.ThrowsAsync<PictureLoadException>(() => HttpPictureLoader.Instance.LoadAsync(server.Address("/picture.png"), CancellationToken.None));

        Assert.StartsWith(source.Location + " cannot be reached (redirected to '", config.Message);
        Assert.Contains("refused", config.Message);
        Assert.Contains("refused", picture.Message);
    }

    [Fact]
    public async Task Redirects_within_http_are_followed_up_to_the_limit()
    {
        server.Answer("/end", "200 OK", Encoding.UTF8.GetBytes("{\"v\":1}"));
        server.Redirect("/one", "/end");
        // The bound is inclusive, so this makes one redirect more than the limit: /loop0 leads on
        // to /loop1, and so forth.
        for (int i = 0; i <= WebGet.MaxRedirects; i++) server.Redirect("/loop" + i, "/loop" + (i + 1));

        Assert.Equal("{\"v\":1}", await new HttpRemoteSource(server.Address("/one")).ReadAsync(CancellationToken.None));
        var tooMany = await Assert.ThrowsAsync<RemoteSourceException>(() => new HttpRemoteSource(server.Address("/loop0")).ReadAsync(CancellationToken.None));
        Assert.Contains($"more than {WebGet.MaxRedirects} times", tooMany.Message);
    }

    /// <summary>
    /// The first column only names the case in a failure message. The huge picture claims 20000 x
    /// 20000 = 400 million pixels.
    /// </summary>
    public static TheoryData<string, byte[], string> BadPictures => new()
    {
        { "text", Encoding.UTF8.GetBytes("<html>not found</html>"), "is not a picture in a known format" },
        { "empty", [], "is not a picture in a known format" },
        { "a huge picture in a small file", PngClaiming(20000, 20000), "is 20000 x 20000 pixels, more than the 16 million" },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public async Task A_picture_that_cannot_be_shown_is_refused_in_plain_words(string what, byte[] body, string words)
    {
        server.Answer("/p", "200 OK", body);

        var refused = await Assert.ThrowsAsync<PictureLoadException>(() => HttpPictureLoader.Instance.LoadAsync(server.Address("/p"), CancellationToken.None));

        Assert.True(refused.Message.StartsWith(words, StringComparison.Ordinal), $"{what}: {refused.Message}");
    }

    [Fact]
    public async Task A_large_picture_arrives_scaled_down_to_the_tile_size()
    {
        // The 2:1 shape has to survive: the longer side goes from 3000 to 1024, and 1500 * 1024 /
        // 3000 = 512.
        using var bitmap = new SKBitmap(3000, 1500);
        bitmap.Erase(SKColors.Teal);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80);
        server.Answer("/big.jpg", "200 OK", jpeg.ToArray());

        var texture = await HttpPictureLoader.Instance.LoadAsync(server.Address("/big.jpg"), CancellationToken.None);

        Assert.Equal((1024, 512), (texture.Width, texture.Height));
    }

    // A real one-pixel PNG whose header then claims another size (its checksum mended).
    private static byte[] PngClaiming(int width, int height)
    {
        using var bitmap = new SKBitmap(1, 1);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // A PNG opens with an 8-byte signature, a 4-byte length and the 4-byte type IHDR, so width
        // sits at 16 and height at 20.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        // Must come after both sizes are written. The checksum covers the type and the 13 data
        // bytes, 17 from offset 12, and is stored right behind them at 29.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), Crc32(png.AsSpan(12, 17)));
        return png;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked bit by bit from the low end: it starts from all ones and is
    /// inverted at the end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
