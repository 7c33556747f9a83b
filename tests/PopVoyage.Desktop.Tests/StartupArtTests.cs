/*
 * Checks that art kept in the cache is read back at the requested detail and that its pixel memory
 * can be collected after upload. The test writes a half-detail atlas, lets StartupArt bring it
 * into the host's sprites through a helper, then forces a collection and looks at a weak reference
 * to the pixels.
 */
using System.Runtime.CompilerServices;
using PopVoyage.Engine;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop.Tests;

public class StartupArtTests
{
    [Fact]
    public void A_kept_atlas_is_read_at_the_detail_asked_and_its_pixels_are_held_by_nothing_once_uploaded()
    {
        using var folder = new TemporaryFolder();
        var log = new MemoryLog();
        var cache = new ArtCache(folder.Path, "v1", log);
        // Eight bytes are 2 x 1 pixels of four bytes; the frame stays in full-detail units, 4 x 2,
        // twice the atlas at detail 0.5.
        var kept = new SpriteAtlas(2, 1, [1, 2, 3, 4, 5, 6, 7, 8], new Dictionary<string, SpriteFrame> { ["ball"] = new(0, 0, 4, 2) }, detail: 0.5f);
        cache.Write(AtlasFile.NameAt(0.5f), writer => AtlasFile.Write(writer, kept));
        using var host = new Host(new HostOptions { Log = log });

        var pixels = LoadAndUpload(new StartupArt(null, cache, log), host.Sprites);

        Assert.Equal((2, 0.5f), (host.Sprites.AtlasTexture!.Width, host.Sprites.AtlasTexture.Detail));
        Assert.Contains(log.Lines, line => line.Contains("atlas-half read"));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(pixels.IsAlive);
    }

    // what the program does with it, in a frame of its own so no local here keeps the pixels
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndUpload(StartupArt art, SpriteLibrary sprites)
    {
        art.SetDetail(0.5f);
        art.Made.Wait();
        art.LoadInto(sprites);
        var pixels = new WeakReference(sprites.AtlasTexture!.Pixels);
        sprites.AtlasTexture.ReleasePixels(); // as the renderer does once the GPU holds them
        return pixels;
    }
}
