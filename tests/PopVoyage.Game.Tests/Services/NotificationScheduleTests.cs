/*
 * Tests when NotificationSystem schedules each kind of reminder and which hour it takes as the
 * player's usual one. A test fills the launch history in the store, builds rules with the helpers
 * below and starts a ReminderLaunch, which records the launch and schedules the rules. The usual
 * hour comes from the history including the new launch, so the start time of a run affects both
 * the history and the moments expected. Results are read from the recorded reminders, the system's
 * fields and the log.
 */
using System.Globalization;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Tests.Services.ReminderLaunch;

namespace PopVoyage.Game.Tests.Services;

public sealed class NotificationScheduleTests
{
    /// <summary>
    /// Fields not named here keep their defaults, and With then sets just those that a case is
    /// about.
    /// </summary>
    private static NotificationItem Once(NotificationTimeType time) => new() { notificationType = NotificationType.Once, notificationTimeType = time };

    private static NotificationItem Repeat(NotificationTimeType time, int times) =>
        new() { notificationType = NotificationType.Repeat, notificationTimeType = time, repeatTimes = times };

    /// <summary>
    /// Slot 0 holds the newest launch. Slots beyond the given hours stay absent.
    /// </summary>
    private static MemoryStore StoreWithLaunches(params int[] newestFirst)
    {
        var store = new MemoryStore();
        for (int i = 0; i < newestFirst.Length; i++) store.SetInt(StoreKeys.STARTUP_AGO_SESSION_PREFIX + i, newestFirst[i]);
        return store;
    }

    /// <summary>
    /// Absent slots read as -1, because 0 is an hour that can really be stored.
    /// </summary>
    private static int[] StoredLaunches(MemoryStore store, int count) =>
        Enumerable.Range(0, count).Select(i => store.GetInt(StoreKeys.STARTUP_AGO_SESSION_PREFIX + i, -1)).ToArray();

    /// <summary>
    /// Launch times round to the nearest hour, with half past going down. In the first row 21:05
    /// becomes 21 and goes in front of 21, 9, 22, so 21 leads with two. Late evening becomes 24
    /// instead of 0, so it still counts as an hour. In the row for 03:30 the history is 3, 24, 24,
    /// 3, a tie that goes to 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 21, 9, 22 }, "21:05", new[] { 21, 21, 9, 22 }, 21)]
    [InlineData(new[] { 21, 21, 9, 22 }, "09:10", new[] { 9, 21, 21, 9 }, 9)] // the oldest falls out; a tie goes to the earlier hour
    [InlineData(new int[0], "00:20", new[] { 0, -1, -1, -1 }, 20)] // 0 never counts; nothing recorded means 20
    [InlineData(new[] { 5, 5, 5 }, "23:45", new[] { 24, 5, 5, 5 }, 5)] // 23:45 rounds up to 24
    [InlineData(new[] { 3, 3 }, "23:31", new[] { 24, 3, 3, -1 }, 3)]
    [InlineData(new[] { 24, 24, 3 }, "03:30", new[] { 3, 24, 24, 3 }, 3)] // exactly half past stays in its hour
    [InlineData(new[] { 0, 0, 0 }, "00:10", new[] { 0, 0, 0, 0 }, 20)]
    public void A_launch_is_recorded_first_and_the_usual_hour_is_the_most_frequent(int[] before, string at, int[] after, int usualHour)
    {
        var store = StoreWithLaunches(before);
        var launch = ReminderLaunch.Monday.Date + TimeSpan.Parse(at, CultureInfo.InvariantCulture);
        // The 4 is the number of launches kept. No rules are given, as only the history matters
        // here.
        using var run = new ReminderLaunch(store, launch, ReminderLaunch.Rules(4));

        // Five slots are read although four are kept, so that a write past the end would be seen.
        Assert.Equal(after, StoredLaunches(store, 5)[..4]);
        Assert.Equal(-1, StoredLaunches(store, 5)[4]); // only N slots are kept
        Assert.Equal(after, run.System.startup_recently);
        Assert.Equal(usualHour, run.System.almostHours);
    }

    // Launch on Monday 5 January 2026 at 12:00 with the history 21, 9, 21: the usual hour is 21.
    // Expected moments: "+N" seconds after the set-up, or a local date and time.
    public static TheoryData<string, NotificationItem, string[], string> RuleCases => new()
    {
        { "once after a delay", With(Once(NotificationTimeType.DelayTime), i => i.delayTime = 3600), ["+3600"], DayTitle },
        {
            "once tomorrow", With(Once(NotificationTimeType.DelayDate), i => (i.delayDate, i.exactMinute) = (1, 15)),
            ["2026-01-06 21:15:00"], DayTitle
        },
        { "once later today", With(Once(NotificationTimeType.DelayDateInWeek), i => i.dateInWeek = DayOfWeek.Monday), ["2026-01-05 21:00:00"], DayTitle },
        { "once next Sunday", With(Once(NotificationTimeType.DelayDateInWeek), i => i.dateInWeek = DayOfWeek.Sunday), ["2026-01-11 21:00:00"], DayTitle },
        {
            "once on a date", With(Once(NotificationTimeType.SpecificDate), i => (i.exactDate, i.exactMinute, i.exactSecond) = ("14/02/2026", 5, 30)),
            ["2026-02-14 21:05:30"], DayTitle
        },
        { "once on a date gone by", With(Once(NotificationTimeType.SpecificDate), i => i.exactDate = "01/01/2026"), [], DayTitle },
        { "once on a date not written dd/MM/yyyy", With(Once(NotificationTimeType.SpecificDate), i => i.exactDate = "2026-02-14"), [], DayTitle },
        { "series of delays", With(Repeat(NotificationTimeType.DelayTime, 3), i => i.delayTime = 600), ["+600", "+1200", "+1800"], DayTitle },
        {
            "series of Wednesdays", With(Repeat(NotificationTimeType.DelayDateInWeek, 3), i => i.dateInWeek = DayOfWeek.Wednesday),
            ["2026-01-07 21:00:00", "2026-01-14 21:00:00", "2026-01-21 21:00:00"], WeekTitle
        },
        { "series on a date", With(Repeat(NotificationTimeType.SpecificDate, 3), i => i.exactDate = "14/02/2026"), [], DayTitle },
        { "series of none", With(Repeat(NotificationTimeType.DelayTime, 0), i => i.delayTime = 600), [], DayTitle },
        { "unknown type", With(Once(NotificationTimeType.DelayTime), i => (i.notificationType, i.delayTime) = ((NotificationType)7, 60)), [], DayTitle },
    };

    /// <summary>
    /// Changes the given item and returns the same object, so each case needs a fresh one from Once
    /// or Repeat. Taking an action lets a case set several fields in one expression.
    /// </summary>
    private static NotificationItem With(NotificationItem item, Action<NotificationItem> set)
    {
        set(item);
        return item;
    }

    [Theory]
    [MemberData(nameof(RuleCases))]
    public void Each_rule_is_scheduled_at_its_moments_with_its_texts(string rule, NotificationItem item, string[] moments, string title)
    {
        // The noon launch goes in front, giving 12, 21, 9, 21; 21 still leads with two, hence the
        // hours in the cases.
        using var run = new ReminderLaunch(StoreWithLaunches(21, 9, 21), ReminderLaunch.Monday, ReminderLaunch.Rules(4, item));

        var scheduled = run.Recorded.Scheduled;
        // The count is checked first, with the rule's name in the message; it also keeps the
        // loop's index within the scheduled list.
        Assert.True(moments.Length == scheduled.Count, $"{rule}: {scheduled.Count} reminders");
        for (int i = 0; i < moments.Length; i++)
        {
            var notification = scheduled[i].Notification;
            // int.Parse accepts the leading plus sign, so "+3600" is an hour's delay. A date is
            // turned into a delay by the run, since the recorded notification holds a delay and
            // not a moment.
            var delay = moments[i].StartsWith('+')
                ? TimeSpan.FromSeconds(int.Parse(moments[i], CultureInfo.InvariantCulture))
                : run.DelayUntil(DateTime.ParseExact(moments[i], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            Assert.Equal(delay, notification.Delay);
            Assert.Equal(title, notification.Title);
            Assert.Equal(title == DayTitle ? DayText : WeekText, notification.Message);
            Assert.Equal(new(0f, 0.6f, 1f), notification.SmallIconColor);
            Assert.False(notification.Silent);
            // Any defined icon will do; the test does not tie a rule to a particular one.
            Assert.True(Enum.IsDefined(notification.SmallIcon));
        }
    }

    /// <summary>
    /// The first date is valid but four days before the launch, so its delay is negative. The
    /// second has the right form but is no day of the calendar, so it fails earlier, with a line
    /// that quotes the text.
    /// </summary>
    [Theory]
    [InlineData("01/01/2026", "can't start a notification with time <=0")]
    [InlineData("31/02/2026", "has no dd/MM/yyyy date (\"31/02/2026\")")]
    public void A_date_that_cannot_be_used_is_logged(string date, string line)
    {
        var item = With(Once(NotificationTimeType.SpecificDate), i => i.exactDate = date);
        using var run = new ReminderLaunch(new MemoryStore(), ReminderLaunch.Monday, ReminderLaunch.Rules(4, item));
        Assert.Empty(run.Recorded.Scheduled);
        Assert.True(run.Host.Log.Contains(line), string.Join("\n", run.Host.Log.Lines));
    }

    [Fact]
    public void Today_at_an_hour_gone_by_is_not_scheduled_and_without_history_the_hour_is_20()
    {
        var today = With(Once(NotificationTimeType.DelayDateInWeek), i => i.dateInWeek = DayOfWeek.Monday);
        var tomorrow = With(Once(NotificationTimeType.DelayDate), i => i.delayDate = 1);
        // 00:20 records 0, which never counts, so the usual hour stays 20
        using (var run = new ReminderLaunch(new MemoryStore(), ReminderLaunch.Monday.Date.AddMinutes(20), ReminderLaunch.Rules(4, today, tomorrow)))
        {
            // At 00:20 today's 20:00 is still ahead, so both rules are scheduled.
            Assert.Equal([new DateTime(2026, 1, 5, 20, 0, 0), new DateTime(2026, 1, 6, 20, 0, 0)], run.MinuteMoments());
        }
        // at 21:40 with the usual hour 20, today's 20:00 has gone by
        using (var run = new ReminderLaunch(StoreWithLaunches(20, 20), ReminderLaunch.Monday.Date.AddHours(21).AddMinutes(10), ReminderLaunch.Rules(4, today, tomorrow)))
        {
            // The launch at 21:10 is recorded as 21 in front of 20 and 20, so the usual hour
            // remains 20. Today's rule then has a negative delay and is logged, while tomorrow's
            // is still scheduled.
            Assert.Equal([new DateTime(2026, 1, 6)], run.Recorded.Scheduled.Select(s => s.Moment.Date));
            Assert.Contains("can't start a notification with time <=0", run.Host.Log.Lines);
        }
    }

    [Fact]
    public void A_series_by_days_falls_in_the_morning_or_evening_on_weekdays_and_the_afternoon_on_weekends()
    {
        // Counted from Monday the 5th, steps of two days give the 7th, 9th and 11th, and steps of
        // one day give the 6th to the 19th: 3 + 14 = 17 reminders.
        var everyOtherDay = With(Repeat(NotificationTimeType.DelayDate, 3), i => i.delayDate = 2);
        var daily = With(Repeat(NotificationTimeType.DelayDate, 14), i => i.delayDate = 1);
        using var run = new ReminderLaunch(new MemoryStore(), ReminderLaunch.Monday, ReminderLaunch.Rules(4, everyOtherDay, daily));

        var rounded = run.MinuteMoments();
        Assert.Equal(17, rounded.Length);
        Assert.Equal([new DateTime(2026, 1, 7), new DateTime(2026, 1, 9), new DateTime(2026, 1, 11)], rounded[..3].Select(m => m.Date));
        // The 11th is a Sunday, so this one falls at 16:00.
        Assert.Equal(new DateTime(2026, 1, 11, 16, 0, 0), rounded[2]);
        foreach (var moment in rounded)
        {
            bool weekend = moment.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
            Assert.Contains(moment.TimeOfDay, weekend ? [new TimeSpan(16, 0, 0)] : new[] { new TimeSpan(8, 30, 0), new TimeSpan(20, 30, 0) });
        }
        var weekdayTimes = rounded.Where(m => m.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday)).Select(m => m.TimeOfDay).Distinct();
        // Both weekday times must turn up among the twelve weekday reminders, two from the first
        // rule and ten from the second.
        Assert.Equal(2, weekdayTimes.Count());

        var texts = run.System.notifyItemInfoList;
        Assert.Equal(5, texts.Count);
        // Title and message are looked up as a pair, so a title joined to another entry's message
        // would fail.
        Assert.All(run.Recorded.Scheduled, s => Assert.Contains(new NotifyItemInfo(s.Notification.Title, s.Notification.Message), texts));
        // More than one title must be used; a series that repeated a single text would fail here.
        Assert.True(run.Recorded.Scheduled.Select(s => s.Notification.Title).Distinct().Count() > 1);
    }
}
