/*
 * Tests which analytics events FireBaseController sends, with what parameter types, and when. Each
 * FireBaseRun is one launch whose RecordingAnalytics turns events into text such as "name
 * key=Integer:4", which the tests compare in order. Runs that share the MemoryStore act as
 * successive launches of one installation, which is how the retention report is followed over
 * days. Events sent during start-up are cleared where a test compares the whole list.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Services;

public sealed class FireBaseEventsTests
{
    private readonly MemoryStore store = new();

    [Fact]
    public void LogEvent_sends_ints_as_integers_and_floats_as_doubles_once_analytics_is_ready()
    {
        using var run = new FireBaseRun(store);
        run.Analytics.Events.Clear();

        run.Controller.LogEvent("home_scene");
        run.Controller.LogEvent("rating_submit", "rating_count", 4);
        run.Controller.LogEvent("game_scene_level_win_duration", "duration", 1.5f);
        run.Controller.LogEvent("game_scene_win", "level_name", "level_002");
        // With the flag off, both LogEvent and the controller's Events drop what they are given,
        // while UngatedEvents still sends; the expected list therefore ends with the paid
        // impression.
        run.RunAnalytics.finishInitFirebase = false;
        run.Controller.LogEvent("dropped");
        run.Controller.Events.HomeScene();
        run.RunAnalytics.UngatedEvents.PaidAdImpression(20, "USD", "exact");

        Assert.Equal(
        [
            "home_scene", "rating_submit rating_count=Integer:4", "game_scene_level_win_duration duration=Real:1.5",
            "game_scene_win level_name=Text:level_002",
            "paid_ad_impression valuemicros=Integer:20 currency=Text:USD precision=Text:exact",
        ], run.Analytics.Events);
    }

    [Fact]
    public void Quitting_reports_the_run_counts_which_start_at_zero_each_run()
    {
        // The earlier run leaves 9 plays behind over the same store. The new run adds to its
        // counts instead of setting them, so a count carried over would show as 12 instead of 3.
        using (var earlier = new FireBaseRun(store)) earlier.RunAnalytics.countPlay = 9;
        using var run = new FireBaseRun(store);
        run.RunAnalytics.countPlay += 3;
        run.RunAnalytics.countPlayWin += 2;
        run.RunAnalytics.countPlayLose += 1;
        run.Analytics.Events.Clear();

        run.Controller.OnApplicationQuit();

        Assert.Equal(["play_each_session play_number=Integer:3", "play_each_session play_win_number=Integer:2", "play_each_session play_lose_number=Integer:1"], run.Analytics.Events);
    }

    // Launches at the given days after the first one (fractions are parts of a day), each
    // with its current level; the retention events each launch sends.
    public static TheoryData<double[], int[], string[][]> Launches => new()
    {
        // the first report has no earlier level to count from; a second launch the same day sends nothing
        {
            [0, 1, 1.5, 2.2], [1, 4, 6, 9],
            [[], ["users_retention_day_01 current_level=Integer:4", "users_retention_day_01 number_level_in_day=Integer:0"], [],
             ["users_retention_day_02 current_level=Integer:9", "users_retention_day_02 number_level_in_day=Integer:5"]]
        },
        { [0, 2.5, 3.6], [5, 3, 8], [[], ["users_retention_day_02 current_level=Integer:3", "users_retention_day_02 number_level_in_day=Integer:0"], ["users_retention_day_03 current_level=Integer:8", "users_retention_day_03 number_level_in_day=Integer:5"]] },
        // after day 30 nothing is sent, but the level is still remembered
        { [0, 30.2, 40], [1, 2, 3], [[], ["users_retention_day_30 current_level=Integer:2", "users_retention_day_30 number_level_in_day=Integer:0"], []] },
    };

    /// <summary>
    /// The day number is the count of whole 24-hour days since the first launch: 3.6 days gives 03.
    /// The level difference is taken from the last report, not the last launch: in the first case
    /// day 2.2 sends 9 - 4 = 5, although the launch at day 1.5 had level 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Launches))]
    public void The_retention_report_goes_out_once_a_day_for_the_first_thirty_days(double[] days, int[] levels, string[][] expected)
    {
        for (int i = 0; i < days.Length; i++)
        {
            // The level goes into the store before the launch, because the report is made while
            // the run starts up.
            new PlayerData(store, new Engine.Logging.MemoryLog()).CurrentLevel = levels[i];
            using var run = new FireBaseRun(store, now: FireBaseRun.Day0.AddDays(days[i]));
            Assert.Equal(expected[i], run.Analytics.Events.Where(e => e.StartsWith("users_retention_day_", StringComparison.Ordinal)).ToArray());
            // A launch that sends nothing within the thirty days is left out, since it need not
            // have stored its level.
            if (expected[i].Length > 0 || days[i] > 30) Assert.Equal(levels[i], store.GetInt(StoreKeys.LAST_LEVEL_PLAY));
        }
        // The first launch's time stamp must survive the later ones. It may lie up to a second
        // after Day0, as the host's clock moves on before it is taken.
        Assert.InRange(new PlayerData(store, new Engine.Logging.MemoryLog()).GetTicks(StoreKeys.FIRST_TIME_STAMP), FireBaseRun.Day0.Ticks, FireBaseRun.Day0.AddSeconds(1).Ticks);
    }

    [Fact]
    public void Pause_and_resume_after_the_first_notification_run_the_retention_report()
    {
        using var run = new FireBaseRun(store);
        // Moves the clock without stepping frames, so no report can come from the game loop. The
        // first pause notification is ignored; the second reports day 02.
        run.Host.Clock.Advance(TimeSpan.FromDays(2));
        run.Controller.OnApplicationPause(false);
        Assert.DoesNotContain(run.Analytics.Events, e => e.StartsWith("users_retention_day_", StringComparison.Ordinal));

        run.Controller.OnApplicationPause(true);
        Assert.Contains("users_retention_day_02 current_level=Integer:1", run.Analytics.Events);
    }
}
