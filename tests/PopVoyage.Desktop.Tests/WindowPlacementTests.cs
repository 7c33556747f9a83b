/*
 * Checks where the game window opens: the first size computed from a screen, a saved placement
 * read back and tested against a screen, and a damaged file answered with null and a log line. The
 * file tests each work in a temporary folder of their own and delete it even when an assertion
 * fails.
 */
using PopVoyage.Engine.Logging;

namespace PopVoyage.Desktop.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// On the laptop 90 % of 768 is 691, and 9/16 of that gives a width of 388.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 388, 691)]   // a laptop: 90 % of its height, portrait kept
    [InlineData(1920, 1080, 540, 960)]  // room enough for the default
    [InlineData(1280, 300, 240, 320)]   // never under the window's minimum
    public void The_first_window_fits_the_screen_it_opens_on_in_the_game_s_shape(int screenWidth, int screenHeight, int width, int height)
    {
        // The screen starts at x = 100, so centring must add that offset: for 1366 and 388 the
        // left edge is 100 + 489 = 589.
        var first = WindowPlacement.FirstOn(100, 0, screenWidth, screenHeight);

        Assert.Equal((width, height), (first.Width, first.Height));
        Assert.Equal(100 + (screenWidth - width) / 2, first.X);
    }

    [Fact]
    public void A_kept_placement_comes_back_and_one_off_the_screen_does_not_fit()
    {
        string dir = Directory.CreateTempSubdirectory("window-test-").FullName;
        try
        {
            var log = new MemoryLog();
            var kept = new WindowPlacement(50, 40, 600, 700);
            kept.Save(dir, log);
            Assert.Equal(kept, WindowPlacement.Load(dir, log));
            // The bottom edge decides: 40 + 700 = 740 is within 768 but beyond 600.
            Assert.True(kept.FitsOn(0, 0, 1366, 768));
            Assert.False(kept.FitsOn(0, 0, 1024, 600)); // a smaller screen than last time
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// In order: broken syntax, a null document, an array, a missing Height, text for a number, a
    /// fraction, and a number too large for an int.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[50, 40, 600, 700]")]
    [InlineData("{\"X\": 50, \"Y\": 40, \"Width\": 600}")]
    [InlineData("{\"X\": \"left\", \"Y\": 40, \"Width\": 600, \"Height\": 700}")]
    [InlineData("{\"X\": 50.5, \"Y\": 40, \"Width\": 600, \"Height\": 700}")]
    [InlineData("{\"X\": 50, \"Y\": 40, \"Width\": 600, \"Height\": 99999999999}")]
    public void A_damaged_placement_file_is_said_and_the_window_opens_at_its_first_size(string contents)
    {
        string dir = Directory.CreateTempSubdirectory("window-test-").FullName;
        try
        {
            var log = new MemoryLog();
            File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), contents);
            Assert.Null(WindowPlacement.Load(dir, log));
            Assert.Contains(log.Lines, line => line.Contains(WindowPlacement.FileName));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
