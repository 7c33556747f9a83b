/*
 * Checks how a location text is turned into a file or HTTP source, how much a file source reads,
 * and how a failed read reaches the caller. A source throws when it cannot deliver, while
 * RemoteConfigService turns that into a result with a failure text, so the last test goes through
 * the service.
 */
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

public sealed class RemoteSourceTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pv-remote-" + Guid.NewGuid().ToString("N"));

    public RemoteSourceTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The upper-case row shows that the scheme is matched without regard to case. Other schemes
    /// and blank text give no source.
    /// </summary>
    [Theory]
    [InlineData("config.json", typeof(FileRemoteSource))]
    [InlineData("/etc/pop-voyage/remote.json", typeof(FileRemoteSource))]
    [InlineData("http://config.example/remote.json", typeof(HttpRemoteSource))]
    [InlineData("HTTPS://config.example/remote.json?v=2", typeof(HttpRemoteSource))]
    [InlineData("ftp://config.example/remote.json", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript://alert(1)", null)]
    [InlineData(" ", null)]
    public void Only_file_paths_and_http_addresses_are_sources(string location, Type? kind)
    {
        var (source, error) = RemoteSource.From(location);
        Assert.Equal(kind, source?.GetType());
        // An error is given exactly when there is no source, so callers can rely on either one.
        Assert.Equal(kind == null, error != null);
    }

    [Fact]
    public async Task A_file_is_read_whole_up_to_the_size_limit_and_refused_past_it()
    {
        string fits = Path.Combine(dir, "fits.json"), tooLarge = Path.Combine(dir, "large.json");
        // The JSON around the filler is 20 characters, 18 before and 2 after, so the file is
        // exactly MaxBytes long and tests the limit itself.
        string document = "{\"notifications\":\"" + new string('a', RemoteSource.MaxBytes - 20) + "\"}";
        await File.WriteAllTextAsync(fits, document);
        // Trailing spaces leave the JSON valid, so only the size, 21 bytes over, can be the reason
        // for the refusal.
        await File.WriteAllTextAsync(tooLarge, document + new string(' ', 21));

        Assert.Equal(document, await new FileRemoteSource(fits).ReadAsync(CancellationToken.None));
        var refused = await Assert.ThrowsAsync<RemoteSourceException>(() => new FileRemoteSource(tooLarge).ReadAsync(CancellationToken.None));
        Assert.Contains("larger than 256 KiB", refused.Message);
    }

    [Fact]
    public async Task A_missing_file_or_an_unreachable_address_is_a_failed_fetch_not_an_error()
    {
        var log = new Engine.Logging.MemoryLog();
        // FetchAsync must return normally here; an exception would fail the test before the
        // assertions.
        var missing = await new RemoteConfigService(new FileRemoteSource(Path.Combine(dir, "none.json")), log).FetchAsync();
        // port 9 on the loopback refuses at once
        var unreachable = await new RemoteConfigService(new HttpRemoteSource(new Uri("http://127.0.0.1:9/remote.json")), log).FetchAsync();

        Assert.False(missing.Succeeded);
        Assert.Contains("none.json cannot be read", missing.Failure);
        Assert.False(unreachable.Succeeded);
        Assert.Contains("cannot be reached", unreachable.Failure);
    }
}
