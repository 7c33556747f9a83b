namespace PopVoyage.Game.Services;

/// <summary>
/// One reminder rule, set with the scene. The scheduling reads only the type, the time
/// type and the fields that type names; the rest is carried for the notification's look.
/// </summary>
public sealed class NotificationItem
{
    public int id;
    public string title = "";
    public string[] content = [];
    public string small_icon = "";
    public string big_icon = "";
    public bool hasSound;
    public bool hasVibrate;
    public NotificationType notificationType;
    public NotificationTimeType notificationTimeType;

    /// <summary>Seconds, for <see cref="NotificationTimeType.DelayTime"/>.</summary>
    public int delayTime;

    /// <summary>Days ahead, for <see cref="NotificationTimeType.DelayDate"/>.</summary>
    public int delayDate;

    /// <summary>The day, for <see cref="NotificationTimeType.DelayDateInWeek"/>.</summary>
    public DayOfWeek dateInWeek;

    /// <summary>Carried only: the hour used is the player's usual hour.</summary>
    public int exactHour;

    /// <summary>Added to the usual hour.</summary>
    public int exactMinute, exactSecond;

    /// <summary>"dd/MM/yyyy", for <see cref="NotificationTimeType.SpecificDate"/>.</summary>
    public string exactDate = "";

    /// <summary>Reminders in a series.</summary>
    public int repeatTimes;
}
