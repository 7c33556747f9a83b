/*
 * Checks which folder is picked for saved data and for the cache, given an override, the XDG
 * paths, the home folder and the local app data folder. The Choose tests pass plain strings and
 * compare the path they get back, while the last test lets Resolve work on a real temporary
 * folder.
 */
using PopVoyage.Engine.Platform;

namespace PopVoyage.Engine.Tests;

public sealed class StorageDataFolderTests
{
    /// <summary>
    /// An empty override counts as none, and an empty or relative XDG path is passed over in favour
    /// of home. The override is taken as it stands, while the other bases get "pop-voyage" added.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/ann", "/local", "/games/mine")]
    [InlineData(null, "/xdg", "/home/ann", "/local", "/xdg/pop-voyage")]
    [InlineData("", "/xdg", "/home/ann", "/local", "/xdg/pop-voyage")]
    [InlineData(null, "relative/xdg", "/home/ann", "/local", "/home/ann/.local/share/pop-voyage")]
    [InlineData(null, "", "/home/ann", "/local", "/home/ann/.local/share/pop-voyage")]
    [InlineData(null, null, null, "/local", "/local/pop-voyage")]
    public void ChoosesTheFirstUsableLocation(string? overrideDir, string? xdg, string? home, string? localAppData, string expected)
    {
        Assert.Equal(expected, DataFolder.Choose(overrideDir, xdg, home, localAppData));
    }

    [Fact]
    public void WithNothingKnownItFallsBackToTheTempFolder()
    {
        Assert.Equal(Path.Combine(Path.GetTempPath(), "pop-voyage"), DataFolder.Choose(null, null, null, null));
    }

    [Theory]
    [InlineData("/xdg-cache", "/home/ann", "/local", "/xdg-cache/pop-voyage")]
    [InlineData("relative", "/home/ann", "/local", "/home/ann/.cache/pop-voyage")]
    [InlineData(null, null, "/local", "/local/pop-voyage/cache")]
    public void TheCacheFolderIsTheDesktopsOwnApartFromTheData(string? xdgCache, string? home, string? localAppData, string expected)
    {
        Assert.Equal(expected, CacheFolder.Choose(xdgCache, home, localAppData));
    }

    [Fact]
    public void ResolveCreatesTheOverrideFolder()
    {
        using var folder = new StorageTempFolder();
        // Neither level exists yet, so Resolve has to create the parent as well.
        string dataDir = Path.Combine(folder.Path, "nested", "data");

        Assert.Equal(dataDir, DataFolder.Resolve(dataDir));
        Assert.True(Directory.Exists(dataDir));
    }
}
