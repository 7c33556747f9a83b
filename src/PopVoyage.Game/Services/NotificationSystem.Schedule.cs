using System.Globalization;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Services;

// Turning each rule into reminders: moments at the usual hour, series, and the hand-over.
public sealed partial class NotificationSystem
{
    /// <summary>The small icon's colour of every reminder.</summary>
    public static readonly Color SMALL_ICON_COLOR = new(0f, 0.6f, 1f);

    private const int DAYS_IN_WEEK = 7;

    // The moments of a series by days: weekends in the afternoon, else morning or evening.
    private static readonly TimeSpan WeekendTime = new(16, 0, 0);
    private static readonly TimeSpan MorningTime = new(8, 30, 0);
    private static readonly TimeSpan EveningTime = new(20, 30, 0);

    private void ScheduleItem(NotificationItem item)
    {
        switch (item.notificationType)
        {
            case NotificationType.Once:
                ScheduleOnce(item);
                break;
            case NotificationType.Repeat:
                ScheduleRepeat(item);
                break;
        }
    }

    private void ScheduleOnce(NotificationItem item)
    {
        string title = RemoteSettings.notify_day_title_value, text = RemoteSettings.notify_day_content_value;
        var today = Host.Clock.Now.Date;
        switch (item.notificationTimeType)
        {
            case NotificationTimeType.DelayTime:
                SendNotification(item.delayTime, title, text);
                break;
            case NotificationTimeType.DelayDate:
                SendAt(AtUsualHour(today.AddDays(item.delayDate), item), title, text);
                break;
            case NotificationTimeType.DelayDateInWeek:
                SendAt(NextWeekday(today, item), title, text);
                break;
            case NotificationTimeType.SpecificDate:
                if (DateTime.TryParseExact(item.exactDate, "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var date))
                    SendAt(AtUsualHour(date, item), title, text);
                else
                    Host.Log.Write($"NotificationSystem: reminder {item.id} has no dd/MM/yyyy date (\"{item.exactDate}\"); not scheduled");
                break;
        }
    }

    private void ScheduleRepeat(NotificationItem item)
    {
        var today = Host.Clock.Now.Date;
        for (int k = 1; k <= item.repeatTimes; k++)
        {
            switch (item.notificationTimeType)
            {
                case NotificationTimeType.DelayTime:
                    SendNotification((long)item.delayTime * k, RemoteSettings.notify_day_title_value, RemoteSettings.notify_day_content_value);
                    break;
                case NotificationTimeType.DelayDateInWeek:
                    SendAt(NextWeekday(today, item).AddDays(DAYS_IN_WEEK * (k - 1)),
                        RemoteSettings.notify_week_title_value, RemoteSettings.notify_week_content_value);
                    break;
                case NotificationTimeType.DelayDate:
                    SendOnDay(today.AddDays((long)item.delayDate * k));
                    break;
            }
        }
    }

    // One reminder of a series by days, with texts drawn from the remote list.
    private void SendOnDay(DateTime day)
    {
        if (notifyItemInfoList.Count == 0) return;
        bool weekend = day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
        var time = weekend ? WeekendTime : Host.Random.Range(0, 2) == 1 ? MorningTime : EveningTime;
        var info = notifyItemInfoList[Host.Random.Range(0, notifyItemInfoList.Count)];
        SendAt(day + time, info.title, info.content);
    }

    // Midnight of the day plus the usual hour and the rule's minutes and seconds.
    private DateTime AtUsualHour(DateTime day, NotificationItem item) =>
        day.Date.AddHours(almostHours).AddMinutes(item.exactMinute).AddSeconds(item.exactSecond);

    // The rule's weekday from today on (today itself included), at the usual hour.
    private DateTime NextWeekday(DateTime today, NotificationItem item)
    {
        int days = (int)item.dateInWeek - (int)today.DayOfWeek;
        if (days < 0) days += DAYS_IN_WEEK;
        return AtUsualHour(today.AddDays(days), item);
    }

    // Whole seconds from now, the fraction dropped.
    private void SendAt(DateTime moment, string title, string text) =>
        SendNotification((moment - Host.Clock.Now).Ticks / TimeSpan.TicksPerSecond, title, text);

    private void SendNotification(long delaySeconds, string title, string text)
    {
        if (!enableNotify) return;
        if (delaySeconds <= 0)
        {
            Host.Log.Write("can't start a notification with time <=0");
            return;
        }
        var icon = (NotificationIcon)Host.Random.Range(0, 3);
        // the moment itself must exist, or the schedule could not keep it
        _ = Host.Clock.Now.AddSeconds(delaySeconds);
        pending.Add(new LocalNotification(TimeSpan.FromSeconds(delaySeconds), title, text, icon, SMALL_ICON_COLOR, Silent: false));
    }
}
