using System.Diagnostics;
using PopVoyage.Art;
using PopVoyage.Desktop.Backends;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>
/// The atlas, made on another thread from the moment the first frame is shown: read from the
/// cache when an earlier start drew it, else drawn (at once, while the loading frame shows), brought to the
/// detail the monitor can show and kept in the cache. It is handed to the sprite library once
/// and then forgotten here, so that once the renderer has uploaded it nothing holds its pixels.
/// </summary>
public sealed class StartupArt
{
    private readonly TaskCompletionSource<float> detail = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // holds no atlas: a task with the atlas as its result would keep its pixels after the upload
    private readonly TaskCompletionSource made = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<SpriteAtlas>? making;

    public StartupArt(string? fontPath, ArtCache cache, ILog log)
    {
        making = Task.Run(() => Make(fontPath, cache, log, detail.Task));
        making.ContinueWith(_ => made.TrySetResult(), TaskScheduler.Default);
    }

    /// <summary>Ends when the atlas is made, or its making failed.</summary>
    public Task Made => made.Task;

    /// <summary>Says how much detail the monitor can show: 1, or 0.5 (see <see cref="AtlasDetail"/>); the atlas is finished at that.</summary>
    public void SetDetail(float pixelsPerFramePixel) => detail.TrySetResult(pixelsPerFramePixel);

    /// <summary>Waits, keeping the window answering the desktop, until the atlas is made.</summary>
    public void Wait(GameWindow window) => window.WaitResponsive(making ?? Task.CompletedTask);

    /// <summary>One sprite's pixels, copied out of the made atlas (for the window's icon).</summary>
    public AtlasPicture? Crop(string sprite) =>
        AtlasPicture.Crop((making ?? throw new InvalidOperationException("the atlas was handed over already")).Result, sprite);

    public void LoadInto(SpriteLibrary sprites)
    {
        var task = making ?? throw new InvalidOperationException("the atlas was handed over already");
        making = null;
        sprites.LoadAtlas(task.Result);
    }

    /// <summary>The atlas at <paramref name="detail"/>: from the cache, else drawn (before the detail is known, when no file of this art is there) and kept.</summary>
    internal static async Task<SpriteAtlas> Make(string? fontPath, ArtCache cache, ILog log, Task<float> detail)
    {
        if (cache.HasAny(AtlasFile.Name) && cache.Read(AtlasFile.NameAt(await detail), AtlasFile.Read) is { } cached) return cached;
        var watch = Stopwatch.StartNew();
        var drawn = GameAtlas.Build(fontPath, log);
        float wanted = await detail;
        var atlas = wanted < 1f ? AtHalfDetail(drawn) : drawn;
        log.Write($"Art: atlas drawn in {watch.ElapsedMilliseconds} ms");
        cache.Write(AtlasFile.NameAt(atlas.Detail), writer => AtlasFile.Write(writer, atlas));
        return atlas;
    }

    private static SpriteAtlas AtHalfDetail(SpriteAtlas atlas)
    {
        var (pixels, width, height) = HalfDetail.Of(atlas.Pixels, atlas.Width, atlas.Height);
        return new SpriteAtlas(width, height, pixels, atlas.Frames, detail: 0.5f);
    }
}
