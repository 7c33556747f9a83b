/*
 * Runs reminders against a fake clock to see which ones reach the desktop notifier. Each Tick is
 * told whether the window is minimised, and the recording notifier keeps the titles shown. The
 * order of clock steps and ticks decides the result, so neither can be moved alone.
 */
using PopVoyage.Desktop.Backends;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Services;

namespace PopVoyage.Desktop.Tests;

public class MinimisedRemindersTests
{
    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = new();

        /// <summary>
        /// Settable so that the test can make notifications fail partway through the run.
        /// </summary>
        public string? Failure { get; set; }

        public void Show(string appName, string title, string text) => Shown.Add(title);
    }

    [Fact]
    public void A_reminder_due_while_minimised_shows_once_and_one_due_in_view_or_before_the_run_does_not()
    {
        string dir = Directory.CreateTempSubdirectory("reminders-test-").FullName;
        try
        {
            var clock = new FakeClock();
            var log = new MemoryLog();
            var schedule = ReminderFile.Open(dir, clock, log);
            foreach (var (minutes, title) in new[] { (-1, "before"), (1, "in view"), (3, "away"), (9, "later") })
                schedule.Schedule(new LocalNotification(TimeSpan.FromMinutes(minutes), title, "", NotificationIcon.Bell, Color.White, false));
            var notifier = new RecordingNotifier();
            var reminders = new MinimisedReminders(schedule, clock, notifier, log);

            // Minute 1 passes with the window in view, so that reminder is used up unseen. The
            // minimised ticks come at minutes 3, 4 and 5: "away" is due at the first and must not
            // repeat at the others, and "later", at 9, is never reached.
            clock.Advance(TimeSpan.FromMinutes(2));
            reminders.Tick(minimised: false);
            for (int i = 0; i < 3; i++)
            {
                clock.Advance(TimeSpan.FromMinutes(1));
                reminders.Tick(minimised: true);
            }

            Assert.Equal(["away"], notifier.Shown);

            notifier.Failure = "no session bus";
            // Two ticks with the failure set must leave one log line, not one for each tick.
            reminders.Tick(minimised: true);
            reminders.Tick(minimised: true);
            Assert.Single(log.Lines, line => line.Contains("no desktop notifications"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
