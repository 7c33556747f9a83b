using PopVoyage.Engine;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Services;

/// <summary>
/// One launch of the game with the reminder scheduler over the given store (kept between
/// launches), started at <paramref name="launch"/>; by the end of the constructor its
/// set-up has run. The remote texts are the test's own.
/// </summary>
internal sealed class ReminderLaunch : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public const string DayTitle = "Day title", DayText = "Day text", WeekTitle = "Week title", WeekText = "Week text";

    /// <summary>A Monday.</summary>
    public static readonly DateTime Monday = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    public ReminderLaunch(IKeyValueStore store, DateTime launch, ReminderSettings settings, string remoteTexts = "",
        Func<IClock, ILocalNotifications>? plugin = null)
    {
        Host = new HeadlessHost(clock: new FakeClock(launch), store: store);
        var remote = Host.Remote();
        remote.notify_day_title_value = DayTitle;
        remote.notify_day_content_value = DayText;
        remote.notify_week_title_value = WeekTitle;
        remote.notify_week_content_value = WeekText;
        remote.notifications_value = remoteTexts;
        Plugin = plugin?.Invoke(Host.Clock) ?? new RecordingNotifications(Host.Clock);
        Host.Scenes.Register("Loading", scene => NotificationSystem.Create(scene, Plugin, settings));
        Host.Scenes.Register("Home", scene => NotificationSystem.Create(scene, Plugin, settings));
        Host.LoadScene("Loading");
        System = Host.Get<NotificationSystem>();
        Assert.True(Host.StepUntil(() => System.IsSetUp, maxFrames: 1000), "the set-up never ran");
        SetUpAt = Host.Clock.Now;
    }

    public HeadlessHost Host { get; }

    public ILocalNotifications Plugin { get; }

    public RecordingNotifications Recorded => (RecordingNotifications)Plugin;

    public NotificationSystem System { get; }

    /// <summary>The clock's time when the set-up ran.</summary>
    public DateTime SetUpAt { get; }

    /// <summary>The delay the set-up gives a reminder at <paramref name="moment"/>: whole seconds, the fraction dropped.</summary>
    public TimeSpan DelayUntil(DateTime moment) => TimeSpan.FromSeconds((moment - SetUpAt).Ticks / TimeSpan.TicksPerSecond);

    /// <summary>The moment of each reminder to the nearest minute, undoing the whole-second delay.</summary>
    public DateTime[] MinuteMoments() =>
        Recorded.Scheduled.Select(s => new DateTime((s.Moment.Ticks + TimeSpan.TicksPerMinute / 2) / TimeSpan.TicksPerMinute * TimeSpan.TicksPerMinute)).ToArray();

    /// <summary>A rule set of only <paramref name="items"/>, keeping <paramref name="launchesKept"/> launches.</summary>
    public static ReminderSettings Rules(int launchesKept, params NotificationItem[] items) =>
        new(EnableNotify: true, launchesKept, items, PopVoyage.Game.Content.ReminderContent.NOTIFICATIONS_DATA);

    public void Dispose() => Host.Dispose();
}

/// <summary>Local notifications that note each reminder with the moment it would show.</summary>
internal sealed class RecordingNotifications(IClock clock) : ILocalNotifications
{
    public List<(DateTime Moment, LocalNotification Notification)> Scheduled { get; } = new();

    public int Cancels { get; private set; }

    public void CancelAll()
    {
        Cancels++;
        Scheduled.Clear();
    }

    public void Schedule(LocalNotification notification) => Scheduled.Add((clock.Now + notification.Delay, notification));

    public void Replace(IReadOnlyList<LocalNotification> notifications)
    {
        CancelAll();
        foreach (var notification in notifications) Schedule(notification);
    }
}
