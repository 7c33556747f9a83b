/*
 * Follows NotificationSystem through whole launches: the delayed set-up, the recording of the
 * launch hour, and the replacing of earlier reminders. A ReminderLaunch runs one launch past its
 * set-up. By default the tests look at the cancels and reminders it recorded; where the schedule
 * has to outlive a launch, they pass a ReminderFile over the temporary folder instead. The store
 * and folder are shared within a test, so later launches see what earlier ones left.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Services;

public sealed class NotificationLifecycleTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("reminders").FullName;
    private readonly MemoryStore store = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// This single rule yields exactly one reminder, which the count of scheduled reminders relies
    /// on.
    /// </summary>
    private static readonly NotificationItem Tomorrow = new()
    {
        notificationType = NotificationType.Once, notificationTimeType = NotificationTimeType.DelayDate, delayDate = 1,
    };

    [Fact]
    public void The_set_up_runs_once_ten_seconds_after_start_even_when_a_scene_brings_a_second_copy()
    {
        using var run = new ReminderLaunch(store, ReminderLaunch.Monday, ReminderLaunch.Rules(4, Tomorrow));
        // The set-up happens on a frame, so it may come up to a tenth of a second after the exact
        // delay.
        Assert.InRange(run.SetUpAt - ReminderLaunch.Monday, TimeSpan.FromSeconds(NotificationSystem.SETUP_DELAY), TimeSpan.FromSeconds(NotificationSystem.SETUP_DELAY + 0.1));
        Assert.Contains("NotificationSystem: enableNotify = True", run.Host.Log.Lines);

        run.Host.LoadScene("Home");
        // Gives the second copy more than the full delay, so that a set-up of its own would show
        // as a second cancel, a second reminder or a launch in slot 1.
        run.Host.StepSeconds(NotificationSystem.SETUP_DELAY + 1);

        Assert.Same(run.System, run.Host.Get<NotificationSystem>());
        Assert.Equal(1, run.Recorded.Cancels);
        Assert.Single(run.Recorded.Scheduled);
        Assert.Equal(-1, store.GetInt(StoreKeys.STARTUP_AGO_SESSION_PREFIX + "1", -1)); // one launch recorded
    }

    [Fact]
    public void With_reminders_disabled_the_launch_is_recorded_but_nothing_is_cancelled_or_scheduled()
    {
        var disabled = ReminderLaunch.Rules(4, Tomorrow) with { EnableNotify = false };
        using var run = new ReminderLaunch(store, ReminderLaunch.Monday, disabled);

        Assert.Contains("NotificationSystem: enableNotify = False", run.Host.Log.Lines);
        // The launch is at noon, so slot 0 holds 12 even with reminders off.
        Assert.Equal(12, store.GetInt(StoreKeys.STARTUP_AGO_SESSION_PREFIX + "0", -1));
        Assert.Equal(0, run.Recorded.Cancels);
        Assert.Empty(run.Recorded.Scheduled);
    }

    [Fact]
    public void Each_launch_replaces_the_schedule_file_with_its_own_reminders()
    {
        // The second launch is on Thursday at 09:00, three days less three hours after Monday
        // noon. The first launch's reminder for Tuesday has gone by then, so finding it in the
        // file would mean the old schedule was kept.
        var launches = new[] { ReminderLaunch.Monday, ReminderLaunch.Monday.AddDays(3).AddHours(-3) };
        var schedules = new List<ScheduledReminder[]>();
        foreach (var launch in launches)
        {
            using var run = new ReminderLaunch(store, launch, ReminderContent.Settings(), plugin: clock => ReminderFile.Open(dir, clock, new Engine.Logging.MemoryLog()));
            // Copied while the run is alive, so that the list can be compared after its disposal.
            schedules.Add(((ReminderFile)run.Plugin).Reminders.ToArray());
        }

        var reopened = ReminderFile.Open(dir, new Engine.Platform.FakeClock(), new Engine.Logging.MemoryLog());
        Assert.NotEmpty(schedules[1]);
        Assert.Equal(schedules[1], reopened.Reminders);
        Assert.All(reopened.Reminders, r => Assert.True(r.Time > launches[1]));
        // the first launch's tomorrow-at-the-usual-hour is gone, the second's is there
        Assert.Contains(schedules[0], r => r.Time.Date == launches[0].Date.AddDays(1));
        Assert.DoesNotContain(reopened.Reminders, r => r.Time.Date == launches[0].Date.AddDays(1));
        Assert.Contains(reopened.Reminders, r => r.Time.Date == launches[1].Date.AddDays(1));
    }

    /// <summary>
    /// DateTime ends with the year 9999. At noon on the 31st 12 hours are left, on the 20th eleven
    /// and a half days, so the second case has room for near reminders but not for distant ones.
    /// Neither may leave a half-written schedule.
    /// </summary>
    [Theory]
    [InlineData(9999, 12, 31)]
    [InlineData(9999, 12, 20)]
    public void A_launch_with_a_clock_near_the_end_of_time_leaves_the_schedule_as_it_was(int year, int month, int day)
    {
        ScheduledReminder[] before;
        // The first launch is disposed before the late one opens the same folder, and its
        // reminders are kept for comparison.
        using (var first = new ReminderLaunch(store, ReminderLaunch.Monday, ReminderContent.Settings(), plugin: clock => ReminderFile.Open(dir, clock, new Engine.Logging.MemoryLog())))
            before = ((ReminderFile)first.Plugin).Reminders.ToArray();

        using var late = new ReminderLaunch(store, new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Local), ReminderContent.Settings(),
            plugin: clock => ReminderFile.Open(dir, clock, new Engine.Logging.MemoryLog()));

        // Without this, two empty schedules would pass as unchanged.
        Assert.NotEmpty(before);
        Assert.Equal(before, ReminderFile.Open(dir, new Engine.Platform.FakeClock(), new Engine.Logging.MemoryLog()).Reminders);
        Assert.Contains(late.Host.Log.Lines, l => l.Contains("too late to schedule", StringComparison.Ordinal));
    }
}
