using PopVoyage.Art;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>
/// The atlas, drawn on other threads from the moment the first frame is shown. It is handed to
/// the sprite library once and then forgotten here, so that once the renderer has uploaded
/// it nothing holds its 64 MB of pixels any longer.
/// </summary>
internal sealed class StartupArt(string? fontPath, ILog log)
{
    private Task<SpriteAtlas>? drawing = Task.Run(() => GameAtlas.Build(fontPath, log));

    /// <summary>Waits, keeping the window answering the desktop, until the atlas is drawn.</summary>
    public void Wait(GameWindow window) => window.WaitResponsive(drawing ?? Task.CompletedTask);

    /// <summary>One sprite's pixels, copied out of the drawn atlas (for the window's icon).</summary>
    public AtlasPicture? Crop(string sprite) =>
        AtlasPicture.Crop((drawing ?? throw new InvalidOperationException("the atlas was handed over already")).Result, sprite);

    public void LoadInto(SpriteLibrary sprites)
    {
        var task = drawing ?? throw new InvalidOperationException("the atlas was handed over already");
        drawing = null;
        sprites.LoadAtlas(task.Result);
    }
}
