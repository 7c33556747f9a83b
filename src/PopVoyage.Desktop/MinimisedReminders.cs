using PopVoyage.Desktop.Backends;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Services;

namespace PopVoyage.Desktop;

/// <summary>
/// While the game runs minimised, a reminder of the schedule whose moment arrives is shown
/// as a desktop notification. Only moments that pass during this run count, each once; the
/// schedule file stays as it is, and nothing runs once the game has closed.
/// </summary>
public sealed class MinimisedReminders(ReminderFile schedule, IClock clock, IDesktopNotifier notifier, ILog log)
{
    private DateTime shownUpTo = clock.Now;
    private bool failureLogged;

    /// <summary>Called once per frame with whether the window is minimised now.</summary>
    public void Tick(bool minimised)
    {
        if (notifier.Failure is { } why && !failureLogged)
        {
            failureLogged = true;
            log.Write($"Reminders: no desktop notifications ({why}); the schedule file keeps them");
        }
        var now = clock.Now;
        if (!minimised)
        {
            shownUpTo = now;
            return;
        }
        foreach (var reminder in schedule.Reminders)
            if (reminder.Time > shownUpTo && reminder.Time <= now) notifier.Show(GameWindow.Title, reminder.Title, reminder.Text);
        shownUpTo = now;
    }
}
