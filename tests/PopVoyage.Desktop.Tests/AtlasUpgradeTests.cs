/*
 * Follows one change from the half-detail atlas to the whole one as the window grows. The whole
 * atlas is put in the cache first and the half is loaded into the host; Tick then decides from the
 * window size whether to swap. Tick answers null when nothing changes and the replaced texture
 * when it swaps.
 */
using PopVoyage.Engine;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop.Tests;

public class AtlasUpgradeTests
{
    /// <summary>
    /// Both atlases use these frames, because frames are given in full-detail pixels: the 4 x 2
    /// sprite covers 2 x 1 pixels in the half atlas.
    /// </summary>
    private static readonly Dictionary<string, SpriteFrame> Frames = new() { ["ball"] = new(0, 0, 4, 2) };

    [Fact]
    public void A_window_grown_past_half_detail_gets_the_whole_atlas_once_in_place_of_the_half()
    {
        using var folder = new TemporaryFolder();
        var log = new MemoryLog();
        var cache = new ArtCache(folder.Path, "v1", log);
        var whole = new SpriteAtlas(4, 2, new byte[4 * 2 * 4], Frames);
        cache.Write(AtlasFile.NameAt(1f), writer => AtlasFile.Write(writer, whole));
        using var host = new Host(new HostOptions { Log = log });
        host.Sprites.LoadAtlas(new SpriteAtlas(2, 1, new byte[2 * 1 * 4], Frames, detail: 0.5f));
        var half = host.Sprites.AtlasTexture!;
        var upgrade = new AtlasUpgrade(null, cache, log);

        Assert.Null(upgrade.Tick(host.Sprites, 1366, 768, wait: true)); // half shows a laptop's window as well
        Assert.Same(half, host.Sprites.AtlasTexture);

        Assert.Same(half, upgrade.Tick(host.Sprites, 2560, 1440, wait: true));
        Assert.Equal((4, 1f), (host.Sprites.AtlasTexture!.Width, host.Sprites.AtlasTexture.Detail));
        // The sprite lookup must point to the new texture too, or sprites would go on being drawn
        // from the replaced one.
        Assert.True(host.Sprites.TryGet("ball", out var ball) && ball.Texture == host.Sprites.AtlasTexture);
        Assert.Null(upgrade.Tick(host.Sprites, 2560, 1440, wait: true));
    }
}
