using System.Diagnostics;
using PopVoyage.Art.Atlas;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Art.Review;

/// <summary>
/// Writes the game atlas and the preview compositions as PNG files for review without a
/// window, and tells how long the atlas took to build.
/// </summary>
public static class ArtReview
{
    /// <summary>Writes atlas.png, preview_field.png, preview_popup.png, preview_buddies.png and preview_bubbles.png into folder; answers the build time.</summary>
    public static TimeSpan Dump(string folder, ILog? log = null)
    {
        var watch = Stopwatch.StartNew();
        var atlas = GameAtlas.Build(log: log);
        var buildTime = watch.Elapsed;
        log?.Write($"Atlas {atlas.Width}x{atlas.Height}, {atlas.Frames.Count} sprites, built in {buildTime.TotalMilliseconds:F0} ms");

        AtlasPng.Save(atlas, Path.Combine(folder, "atlas.png"));
        using var sprites = new AtlasSprites(atlas);
        using (var field = PreviewScenes.Field(sprites))
            AtlasPng.Save(field, Path.Combine(folder, "preview_field.png"));
        using (var popup = PreviewScenes.Popup(sprites))
            AtlasPng.Save(popup, Path.Combine(folder, "preview_popup.png"));
        using (var buddies = BuddyPreview.Render(sprites))
            AtlasPng.Save(buddies, Path.Combine(folder, "preview_buddies.png"));
        using (var bubbles = BubbleSheet.Draw(sprites, atlas.Frames.Keys))
            AtlasPng.Save(bubbles, Path.Combine(folder, "preview_bubbles.png"));
        return buildTime;
    }
}
