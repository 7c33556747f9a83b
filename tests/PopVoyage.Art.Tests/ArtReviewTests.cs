/*
 * Dumps the review pictures into a new temporary folder and decodes five of them, so a missing,
 * unreadable or too narrow one fails the test.
 */
using PopVoyage.Art.Review;
using SkiaSharp;

namespace PopVoyage.Art.Tests;

public sealed class ArtReviewTests
{
    [Fact]
    public void Dump_writes_the_atlas_and_every_preview_as_png()
    {
        string folder = Directory.CreateTempSubdirectory("popvoyage-art-").FullName;
        try
        {
            ArtReview.Dump(folder);

            foreach (var (file, minWidth) in new[] { ("atlas.png", 256), ("preview_field.png", PreviewScenes.Width), ("preview_popup.png", PreviewScenes.Width), ("preview_buddies.png", PreviewScenes.Width), ("preview_bubbles.png", 256) })
            {
                using var image = SKImage.FromEncodedData(Path.Combine(folder, file));
                Assert.NotNull(image);
                // The file name is the failure message, since one loop checks all five.
                Assert.True(image.Width >= minWidth, file);
            }
        }
        finally
        {
            // Each image is disposed within its turn of the loop, so none holds its file open
            // here.
            Directory.Delete(folder, recursive: true);
        }
    }
}
