using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>
/// The atlas at full detail, made once a window grows past what half the detail shows well (a
/// large monitor's full screen): read from the cache or drawn on another thread, then put in
/// place of the half one, whose GPU copy goes. Until then the half one draws.
/// </summary>
public sealed class AtlasUpgrade(string? fontPath, ArtCache cache, ILog log)
{
    private Task<SpriteAtlas>? making;
    private bool done;

    /// <summary>
    /// Once a frame: starts the full atlas when the window needs it, and puts it in place when
    /// it is made (at once when <paramref name="wait"/>, for replayable runs); answers the texture
    /// it replaced, whose GPU copy the caller lets go, or null.
    /// </summary>
    public Texture? Tick(SpriteLibrary sprites, int windowWidth, int windowHeight, bool wait = false)
    {
        if (done) return null;
        if (making == null)
        {
            if (sprites.AtlasTexture is not { Detail: < 1f } || AtlasDetail.HalfIsEnough(windowWidth, windowHeight)) return null;
            log.Write($"Art: a {windowWidth}x{windowHeight} window shows more than half the atlas's detail; making it whole");
            making = Task.Run(() => StartupArt.Make(fontPath, cache, log, Task.FromResult(1f)));
        }
        if (wait) making.Wait();
        if (!making.IsCompleted) return null;
        done = true;
        var half = sprites.AtlasTexture;
        if (making.IsFaulted)
        {
            log.Write($"Art: the whole atlas could not be made ({making.Exception!.InnerException?.Message}); the half one stays");
            return null;
        }
        sprites.LoadAtlas(making.Result);
        making = null;
        return half;
    }
}
