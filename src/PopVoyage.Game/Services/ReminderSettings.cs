namespace PopVoyage.Game.Services;

/// <summary>The scene's values of the reminder scheduler.</summary>
/// <param name="EnableNotify">Whether reminders are scheduled at all.</param>
/// <param name="LaunchesKept">How many recent launch hours are kept to find the usual hour.</param>
/// <param name="NotifyItems">The reminder rules, scheduled in this order.</param>
/// <param name="NotificationsData">The built-in reminder-text JSON, used while the remote one is empty.</param>
public sealed record ReminderSettings(bool EnableNotify, int LaunchesKept, NotificationItem[] NotifyItems, string NotificationsData);
