namespace PopVoyage.Game.Services;

/// <summary>A reminder waiting in the schedule file: its local moment, texts and small icon.</summary>
public sealed record ScheduledReminder(DateTime Time, string Title, string Text, NotificationIcon Icon, bool Silent);
