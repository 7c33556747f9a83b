/*
 * Checks AnalyticsLog against a real temporary folder: events are sent through IAnalytics, and the
 * file it writes is read back as one JSON object per line. A fake clock set to one instant lets
 * the time member be compared as exact text. xUnit builds a new instance for each test case, so
 * each gets its own folder, memory log and AnalyticsLog, and Dispose deletes the folder
 * afterwards. The tests for a linked and an unwritable file judge the outcome by the lines in the
 * memory log.
 */
using System.Text.Json;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

public sealed class AnalyticsLogTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps cases that run at the same time, or leftovers of an aborted run, out
    /// of each other's folder.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pv-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();
    private readonly AnalyticsLog analytics;

    public AnalyticsLogTests()
    {
        Directory.CreateDirectory(dir);
        // The 250 milliseconds come back as ".250" in the time each line is checked for, so this
        // instant and that text must change together.
        analytics = new AnalyticsLog(dir, new FakeClock(new DateTime(2026, 3, 9, 8, 30, 15, 250, DateTimeKind.Local)), log);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void An_analytics_file_that_is_a_link_is_not_followed()
    {
        string target = Path.Combine(dir, "outside.txt");
        File.WriteAllText(target, "kept");
        // The link must exist before the first event, so that the log meets it when it writes. Two
        // events follow but one log line is expected, which shows that the warning is not
        // repeated.
        File.CreateSymbolicLink(analytics.FilePath, target);

        analytics.LevelStart(3, 256);
        analytics.LevelStart(4, 256);

        Assert.Equal("kept", File.ReadAllText(target));
        Assert.Contains("is a symbolic link", Assert.Single(log.Lines));
    }

    public static TheoryData<Action<IAnalytics>, string[]> Events => new()
    {
        { a => a.LevelStart(7, 256), ["game_scene_play_007 {}", "game_scene_play {\"level\":7}", "game_scene_level {\"level_name\":\"level_007\"}"] },
        { a => a.LevelStart(1234, 256), ["game_scene_play {\"level\":1234}", "game_scene_level {\"level_name\":\"level_1234\"}"] },
        { a => a.UseBooster(12, BulletType.Shuriken), ["game_scene_use_booster {\"level_name\":\"level_012\"}", "game_scene_use_booster_shuriken {}"] },
        {
            a => a.LevelWin(3, 2, 1.25, 3),
            ["game_scene_level_win_duration {\"duration\":2.0}", "game_scene_level_win_duration {\"duration_avg\":1.25}",
             "game_scene_win_star_number {\"star_number\":3}", "game_scene_win {\"level_name\":\"level_003\"}"]
        },
        { a => a.LevelLose(40, 0.5, 3), ["game_scene_level_lose_duration {\"duration\":0.5}", "game_scene_level_lose_duration {\"duration_avg\":3.0}", "game_scene_lose {\"level_name\":\"level_040\"}"] },
        { a => a.UsersRetentionDay("04", 9, 2), ["users_retention_day_04 {\"current_level\":9}", "users_retention_day_04 {\"number_level_in_day\":2}"] },
        { a => a.PlayEachSession(5, 3, 1), ["play_each_session {\"play_number\":5}", "play_each_session {\"play_win_number\":3}", "play_each_session {\"play_lose_number\":1}"] },
        { a => a.PaidAdImpression(1500, "EUR", "estimated"), ["paid_ad_impression {\"valuemicros\":1500,\"currency\":\"EUR\",\"precision\":\"estimated\"}"] },
        { a => a.ClickListViewAds("Star \"Hop\"", "https://x.example/a"), ["click_list_view_ads {\"app_name\":\"Star \\u0022Hop\\u0022\"}", "click_list_view_ads {\"url_store\":\"https://x.example/a\"}"] },
        { a => a.WatchVideoComplete(AnalyticsEvents.NETWORK_SECOND), ["watch_video_complete {\"network_name\":\"vanta\"}"] },
        { a => a.LogEvent("odd", AnalyticsParameter.Of("x", double.NaN)), ["odd {\"x\":null}"] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_one_json_line_with_its_names_and_typed_parameters(Action<IAnalytics> send, string[] expected)
    {
        send(analytics);

        var lines = File.ReadAllLines(Path.Combine(dir, AnalyticsLog.FileName));
        var seen = lines.Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            Assert.Equal("2026-03-09T08:30:15.250", root.GetProperty("time").GetString());
            return root.GetProperty("name").GetString() + " " + root.GetProperty("parameters").GetRawText();
        });
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_later_events_are_dropped()
    {
        // The parent folders do not exist, so the first event fails to write; the second must add
        // no further line.
        var broken = new AnalyticsLog(Path.Combine(dir, "no", "such", "folder"), new FakeClock(), log);
        broken.AppLoading();
        broken.HomeScene();

        Assert.Single(log.Lines, l => l.StartsWith("Analytics: ", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
    }
}
