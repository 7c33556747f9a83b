/*
 * Tests how command-line arguments become options, and the temporary folder used by runs that keep
 * no data. Parse answers a pair: options with a null error, or null options with a message. Some
 * values are derived rather than read, such as FixedStep, EffectiveScreenshotFrame and
 * UsesTemporaryDataFolder, so they are checked alongside the options that lead to them.
 */
namespace PopVoyage.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (o, error) = DesktopOptions.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--level", "12", "--seed", "-5", "--size", "720x1280", "--frames", "90",
            "--screenshot", "shot.png", "--screenshot-frame", "45", "--mute", "--gallery", "--effects", "--hud-demo", "--map", "--dev",
            "--remote-config", "https://example.org/config.json", "--report", "run.json",
        });
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", 12, -5, 720, 1280, 90), (o!.DataDir, o.Level, o.Seed, o.Width, o.Height, o.Frames));
        Assert.Equal(("shot.png", 45), (o.ScreenshotPath, o.EffectiveScreenshotFrame));
        // FixedStep has no flag in the list above; it follows from the other options, and with no
        // arguments it is false.
        Assert.True(o.Mute && o.Gallery && o.Effects && o.HudDemo && o.Map && o.Developer && o.FixedStep);
        Assert.Equal(("https://example.org/config.json", "run.json"), (o.RemoteConfig, o.ReportPath));
    }

    [Fact]
    public void Defaults_are_a_540_by_960_window_on_wall_time()
    {
        var (o, _) = DesktopOptions.Parse(Array.Empty<string>());
        // With no screenshot frame and no frame count given, the effective screenshot frame is 60.
        Assert.Equal((540, 960, false, 60), (o!.Width, o.Height, o.FixedStep, o.EffectiveScreenshotFrame));
    }

    /// <summary>
    /// The rows cover unknown flags, missing values, values out of range or badly formed, and pairs
    /// that clash. In "--data-dir --mute" the second flag must not be taken as the folder, and
    /// frame 31 can never be reached in a run of 30 frames.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--level")]
    [InlineData("--level", "0")]
    [InlineData("--level", "two")]
    [InlineData("--frames", "-3")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--data-dir", "--mute")]
    [InlineData("--script", "/no/such/script.txt")]
    [InlineData("--frames", "30", "--screenshot-frame", "31")]
    [InlineData("--remote-config", "ftp://example.org/config.json")]
    [InlineData("--remote-config", "file:///etc/passwd")]
    [InlineData("--export-save", "a.json", "--import-save", "b.json")]
    [InlineData("--import-save")]
    public void Wrong_options_answer_an_error(params string[] args)
    {
        var (o, error) = DesktopOptions.Parse(args);
        Assert.Null(o);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// A seed makes the run temporary, but a data folder named by the user wins over it, and a
    /// level alone does not count.
    /// </summary>
    [Theory]
    [InlineData(true, "--seed", "3")]
    [InlineData(false, "--seed", "3", "--data-dir", "/tmp/mine")]
    [InlineData(false, "--level", "4")]
    [InlineData(false)]
    public void Only_a_replayable_run_without_a_data_folder_of_its_own_gets_a_temporary_one(bool temporary, params string[] args)
    {
        var (o, _) = DesktopOptions.Parse(args);
        Assert.Equal(temporary, o!.UsesTemporaryDataFolder);
    }

    [Fact]
    public void A_temporary_data_folder_is_fresh_and_goes_with_everything_in_it()
    {
        string path;
        using (var folder = new TemporaryFolder())
        {
            path = folder.Path;
            Assert.Empty(Directory.EnumerateFileSystemEntries(path));
            // The file makes the folder non-empty, so disposing has to delete the contents as
            // well.
            File.WriteAllText(Path.Combine(path, "progress.db"), "x");
        }
        Assert.False(Directory.Exists(path));
    }
}
