using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Tools.Tests;

/// <summary>
/// A child process plays level after level on a data folder's store and is killed at a
/// random moment, again and again: after each kill the store passes SQLite's integrity
/// check and holds every level end the child reported as done before it died.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    // five data folders side by side, ten kills each: fifty kills in the time of ten
    private const int Lanes = 5, KillsPerLane = 10;
    private readonly string root = Directory.CreateTempSubdirectory("pop-voyage-crash").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(root, true);
    }

    [Fact]
    public async Task Killed_at_random_moments_the_store_stays_whole_and_keeps_what_was_committed()
    {
        int[] lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillAgainAndAgain(lane))));
        int killedAfterAnEnd = lanes.Sum();
        Assert.True(killedAfterAnEnd >= Lanes * KillsPerLane / 2, $"only {killedAfterAnEnd} kills came after a level end");
    }

    // Answers how many kills came after the child had reported a level end.
    private int KillAgainAndAgain(int lane)
    {
        string dataDir = Path.Combine(root, "lane" + lane);
        var random = new GameRandom(13 + lane);
        int ends = 0, best = 1, killedAfterAnEnd = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            // one kill in five may fall while the child starts and opens the store; the others while it plays
            bool whilePlaying = random.Range(0, 5) > 0;
            var reported = RunAndKill(dataDir, kill, whilePlaying, TimeSpan.FromMilliseconds(random.Range(0, 1500)));
            if (reported is { } last)
            {
                Assert.True(last.Ends >= ends, $"lane {lane} kill {kill}: the child counted {last.Ends} level ends after {ends}");
                (ends, best) = last;
                killedAfterAnEnd++;
            }

            Assert.Equal("ok", IntegrityCheck(dataDir));
            var store = KeyValueStoreFactory.Open(dataDir, new MemoryLog());
            var held = (Ends: store.GetInt("timeplayduration", 0), Best: store.GetInt("BestLevelFinish", 1));
            Assert.Equal(StoreNotice.None, store.Notice);
            (store as IDisposable)?.Dispose();
            Assert.True(held.Ends >= ends && held.Best >= best, $"lane {lane} kill {kill}: the store holds {held}, the child had committed {(ends, best)}");
        }
        Assert.Empty(Directory.GetFiles(dataDir, "progress.db.damaged-*"));
        return killedAfterAnEnd;
    }

    // The last "level end N best B" the child printed before the kill, if any.
    private static (int Ends, int Best)? RunAndKill(string dataDir, int seed, bool afterALevelEnd, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "PopVoyage.Tools.dll"), "soak", "--minutes", "10",
                     "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--level-ends", "1", "--quick", "1" })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add("error: " + e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // the random moment counts from the child's first level end, or from its start
        var waiting = Stopwatch.StartNew();
        while (afterALevelEnd && !child.HasExited && waiting.Elapsed < TimeSpan.FromMinutes(1))
        {
            lock (lines)
                if (lines.Exists(l => l.StartsWith("level end ", StringComparison.Ordinal))) break;
            Thread.Sleep(5);
        }
        Thread.Sleep(after);
        Assert.False(child.HasExited, "the child ended by itself: " + string.Join("\n", lines));
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        lock (lines)
        {
            Assert.DoesNotContain(lines, l => l.StartsWith("error: Unhandled", StringComparison.Ordinal));
            var last = lines.LastOrDefault(l => l.StartsWith("level end ", StringComparison.Ordinal));
            if (last == null) return null;
            string[] words = last.Split(' ');
            return (int.Parse(words[2], CultureInfo.InvariantCulture), int.Parse(words[4], CultureInfo.InvariantCulture));
        }
    }

    private static string IntegrityCheck(string dataDir)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataDir, KeyValueStoreFactory.FileName)};Pooling=false");
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return (string)check.ExecuteScalar()!;
    }
}
