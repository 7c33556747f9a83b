/*
 * Tests the search for a font, and the atlas when there is none, in a temporary folder filled with
 * empty files bearing font names. Locate goes by name and so accepts these files, while
 * LoadTypeface has to open them and fails, which lets one helper serve both kinds of test.
 */
using PopVoyage.Art.Text;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Art.Tests;

public sealed class FontTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has a folder of its own and sees no
    /// other's files.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("popvoyage-fonts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Makes the folders on the way and returns the full path, which the tests compare with the
    /// locator's answer.
    /// </summary>
    private string Touch(string relative)
    {
        string path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, []);
        return path;
    }

    [Fact]
    public void Prefers_the_rounded_face_over_a_plain_bold_one_anywhere_below_the_folders()
    {
        Touch("a/DejaVuSans-Bold.ttf");
        // Lies deeper and has its extension in capitals, so the search must go into subfolders and
        // ignore case.
        string rounded = Touch("b/deep/nunito-black.TTF");

        Assert.Equal(rounded, new FontLocator([root]).Locate());
    }

    [Fact]
    public void An_existing_override_wins_and_a_missing_one_is_logged_and_skipped()
    {
        string found = Touch("DejaVuSans-Bold.ttf");
        string chosen = Touch("custom/MyFace.ttf");
        var log = new MemoryLog();

        Assert.Equal(chosen, new FontLocator([root], chosen).Locate());
        // The missing override does not end the search: the face in the folder is still found, and
        // the log names the path that was skipped.
        Assert.Equal(found, new FontLocator([root], Path.Combine(root, "gone.ttf"), log).Locate());
        Assert.True(log.Contains("gone.ttf"));
    }

    [Fact]
    public void No_font_answers_null_with_a_log_line()
    {
        var log = new MemoryLog();

        Assert.Null(new FontLocator([Path.Combine(root, "missing")], log: log).LoadTypeface());
        Assert.True(log.Contains("No font found"));
    }

    [Fact]
    public void Damaged_faces_are_logged_and_skipped_one_after_another()
    {
        string chosen = Touch("custom/Broken.ttf");
        string rounded = Touch("Nunito-Black.ttf");
        string plain = Touch("DejaVuSans-Bold.ttf");
        var log = new MemoryLog();

        Assert.Null(new FontLocator([root], chosen, log).LoadTypeface());

        // The whole log is compared, so the order is fixed: the override, the rounded face, the
        // plain one, then the closing line.
        Assert.Equal(
            [$"Font not usable: {chosen}", $"Font not usable: {rounded}", $"Font not usable: {plain}", "No font found; sprites are drawn without text"],
            log.Lines);
    }

    [Fact]
    public void Without_a_font_the_atlas_still_builds_with_every_sprite_and_empty_numbers()
    {
        var atlas = GameAtlas.Build(typeface: null);

        Assert.True(atlas.TryGet("bubble_red", out _));
        // The digit keeps its frame without a font, so a lookup by name still works, but each of
        // its pixels is clear.
        var digit = atlas.Frames["num_7"];
        for (int y = digit.Y; y < digit.Y + digit.Height; y++)
        {
            for (int x = digit.X; x < digit.X + digit.Width; x++)
                Assert.Equal(0, AtlasAssert.Alpha(atlas, x, y));
        }
    }
}
