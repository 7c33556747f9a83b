/*
 * Walks one run through a store, reopen and look-up cycle on a real file in a temporary folder,
 * then varies the bot and the level's text to see the key change.
 */
using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Tests;

/// <summary>Runs kept in a cache file are found again for the same level file, bot and seed, and only for those.</summary>
public sealed class RunCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("popvoyage-cache-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_cached_run_is_found_after_reopening_until_its_level_file_changes()
    {
        // Job level 1 is backed by level_0.json: file numbers start at zero.
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        string level = Path.Combine(root, "Levels", "level_0.json"), file = Path.Combine(root, "runs.txt");
        File.WriteAllText(level, "{ \"steps_num\": 20 }");
        var job = new RunJob(1, BotKind.Search, 7);
        var run = new RunResult(true, 4, 3, 16, 5150, Frames: 2400);

        var cache = RunCache.Open(file)!;
        string key = RunCache.Keys([job], root)[job];
        cache.Add([(key, run)]);

        // A second instance has only the file to read from, so Add must have written the run out
        // by the time it returns.
        var reopened = RunCache.Open(file)!;
        Assert.True(reopened.TryGet(key, out var found));
        Assert.Equal(run, found);
        Assert.False(reopened.TryGet(RunCache.Keys([job with { Bot = BotKind.Greedy }], root)[job with { Bot = BotKind.Greedy }], out _));
        // 20 becomes 21, the same length, so a key built on file size alone would fail here.
        File.WriteAllText(level, "{ \"steps_num\": 21 }");
        Assert.NotEqual(key, RunCache.Keys([job], root)[job]);
        Assert.Null(RunCache.Open(null));
    }
}
