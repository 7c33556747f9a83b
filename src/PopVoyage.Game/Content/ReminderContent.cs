using PopVoyage.Game.Services;

namespace PopVoyage.Game.Content;

/// <summary>The game's reminders: the rules, how many launches shape the usual hour, and the built-in texts.</summary>
public static class ReminderContent
{
    public const bool ENABLE_NOTIFY = true;

    public const int LAUNCHES_KEPT = 5;

    /// <summary>Texts for the series every other day, until the remote configuration brings its own.</summary>
    public const string NOTIFICATIONS_DATA = """
        {"notifications": [
          {"title": "Pop Voyage", "content": "The islands are waiting. Set sail for your next level!"},
          {"title": "Bubbles ahoy!", "content": "A fresh field of bubbles has washed ashore. Come and pop it!"},
          {"title": "Your buddies miss you", "content": "Captive buddies are waiting for a rescue. Only you can free them!"},
          {"title": "Three stars?", "content": "You were so close last time. Try that level again!"},
          {"title": "Full of lives", "content": "Your lives are refilled. Time for another voyage!"}
        ]}
        """;

    /// <summary>A fresh copy of the settings each time, since the rules are plain mutable records.</summary>
    public static ReminderSettings Settings() => new(ENABLE_NOTIFY, LAUNCHES_KEPT, Rules(), NOTIFICATIONS_DATA);

    private static NotificationItem[] Rules() =>
    [
        // tomorrow at the usual hour, with the day texts
        new() { id = 1, notificationType = NotificationType.Once, notificationTimeType = NotificationTimeType.DelayDate, delayDate = 1 },
        // a week later, in case the first one went unseen
        new() { id = 2, notificationType = NotificationType.Once, notificationTimeType = NotificationTimeType.DelayDate, delayDate = 7 },
        // every other day for two weeks, with texts from the list
        new() { id = 3, notificationType = NotificationType.Repeat, notificationTimeType = NotificationTimeType.DelayDate, delayDate = 2, repeatTimes = 7 },
        // Saturdays at the usual hour for four weeks, with the week texts
        new()
        {
            id = 4, notificationType = NotificationType.Repeat, notificationTimeType = NotificationTimeType.DelayDateInWeek,
            dateInWeek = DayOfWeek.Saturday, repeatTimes = 4,
        },
    ];
}
