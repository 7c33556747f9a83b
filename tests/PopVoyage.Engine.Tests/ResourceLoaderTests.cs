/*
 * Checks loading of texts and pictures by a path without extension. The text tests build a small
 * resource folder on disk, ask a ResourceLoader for paths inside and outside it, and read the
 * MemoryLog to tell a missing file from a rejected path. A failed load returns false with an empty
 * text and leaves one log line instead of throwing. The picture test goes through a headless host,
 * whose sprites stand behind the resource paths.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Resources;

namespace PopVoyage.Engine.Tests;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly StorageTempFolder folder = new();
    private readonly MemoryLog log = new();
    private readonly ResourceLoader loader;

    public ResourceLoaderTests()
    {
        string root = folder.File("Resources");
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        File.WriteAllText(Path.Combine(root, "Levels", "level_0.json"), "{\"rows\":3}");
        File.WriteAllText(Path.Combine(root, "notes.txt"), "plain text");
        // This file really exists outside the loader's root, so a loader that followed such a path
        // would find it and the rejection tests would fail.
        File.WriteAllText(folder.File("outside.txt"), "must stay out of reach");
        loader = new ResourceLoader(root, log);
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Levels/level_0", "{\"rows\":3}")]
    [InlineData("notes", "plain text")]
    public void FindsATextByPathWithoutExtension(string path, string expected)
    {
        Assert.True(loader.TryLoadText(path, out string text));
        Assert.Equal(expected, text);
        // A successful load must not log anything.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AMissingTextAnswersFalseAndLogsOneLine()
    {
        Assert.False(loader.TryLoadText("Levels/level_999", out string text));
        Assert.Equal("", text);
        // Single also returns the only line, so this checks both that there is one and that it
        // names the path.
        Assert.Contains("Levels/level_999", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The second path enters a real subfolder before climbing two levels, so checking only the
    /// start of a path isn't enough. The third uses a backslash, which must count as a separator on
    /// each platform. An empty path is rejected too, not reported as missing.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Levels/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("")]
    public void PathsLeavingTheRootAreRejected(string path)
    {
        Assert.False(loader.TryLoadText(path, out string text));
        Assert.Equal("", text);
        Assert.Contains("rejected", Assert.Single(log.Lines));
    }

    [Fact]
    public void AnAbsolutePathIsRejected()
    {
        // Path.Combine drops the root when its second part is absolute, so a loader relying on it
        // alone would leave the folder.
        Assert.False(loader.TryLoadText(Path.Combine(folder.Path, "outside"), out _));
        Assert.Contains("rejected", Assert.Single(log.Lines));
    }
}

public class PictureResourceTests
{
    [Fact]
    public void A_picture_path_names_a_sprite_and_a_missing_one_logs()
    {
        using var host = new HeadlessHost();
        // 4 by 4 pixels at four bytes each; the single frame covers the whole atlas.
        var pixels = new byte[4 * 4 * 4];
        host.Host.Sprites.LoadAtlas(new Engine.Rendering.SpriteAtlas(4, 4, pixels,
            new Dictionary<string, Engine.Rendering.SpriteFrame> { ["Tutorials/tutorial_1"] = new(0, 0, 4, 4) }));

        Assert.True(host.Host.Resources.TryLoadPicture("Tutorials/tutorial_1", out var picture));
        Assert.Equal(4, picture.Frame.Width);
        Assert.False(host.Host.Resources.TryLoadPicture("Tutorials/tutorial_9", out _));
        Assert.True(host.Log.Contains("Resource not found: Tutorials/tutorial_9"));
    }
}
