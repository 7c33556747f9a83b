using PopVoyage.Engine.Scene;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

/// <summary>
/// The run's reminder scheduler, one per host. The first copy stays for the whole run (a copy in
/// a scene loaded later removes itself) and, <see cref="SETUP_DELAY"/> seconds after its
/// start, runs the launch's set-up once: it records the launch hour, works out the
/// player's usual hour, reads the reminder texts (the remote "notifications" text, else
/// the built-in one) and, when reminders are enabled, cancels every scheduled reminder
/// and schedules the rules anew. Leaving the game cancels nothing: the reminders stay
/// scheduled until the next launch's set-up replaces them.
/// </summary>
public sealed partial class NotificationSystem : PersistentSingleton<NotificationSystem>
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    private PlayerData PlayerData => PlayerData.Of(Host);

    /// <summary>Seconds from start to the set-up, so it stays out of the launch's busiest frames.</summary>
    public const float SETUP_DELAY = 10f;

    public const string notifications_key = "notifications";
    public const string title_key = "title";
    public const string content_key = "content";

    private readonly ILocalNotifications plugin;
    private readonly List<LocalNotification> pending = new();
    private readonly bool _enableNotify;

    /// <param name="plugin">Where reminders are scheduled and cancelled.</param>
    /// <param name="settings">The rules, the launches kept and the built-in texts: the game's own, or a test's.</param>
    public NotificationSystem(ILocalNotifications plugin, ReminderSettings settings)
    {
        this.plugin = plugin;
        _enableNotify = settings.EnableNotify;
        notifyItems = settings.NotifyItems;
        notifications_data = settings.NotificationsData;
        startup_recently = new int[settings.LaunchesKept];
        Array.Fill(startup_recently, NO_LAUNCH);
    }

    /// <summary>Whether reminders are scheduled at all.</summary>
    public bool enableNotify => _enableNotify;

    /// <summary>The reminder rules, scheduled in this order.</summary>
    public readonly NotificationItem[] notifyItems;

    /// <summary>The reminder-text JSON in use: the built-in one, or the remote text once it has been read.</summary>
    public string notifications_data;

    /// <summary>The entries of <see cref="notifications_data"/>; the series by days draw their texts from here.</summary>
    public readonly List<NotifyItemInfo> notifyItemInfoList = new();

    /// <summary>True once this launch's set-up has run.</summary>
    public bool IsSetUp { get; private set; }

    public static NotificationSystem Create(Scene scene, ILocalNotifications plugin, ReminderSettings settings) =>
        scene.CreateNode(nameof(NotificationSystem)).AddComponent(new NotificationSystem(plugin, settings));

    protected override void Start()
    {
        if (IsDuplicate) return;
        Delay(SETUP_DELAY, SetUp);
    }

    private void SetUp()
    {
        Host.Log.Write($"NotificationSystem: enableNotify = {enableNotify}");
        RecordLaunch();
        almostHours = UsualHour(startup_recently);
        ReadNotifyTexts();
        if (enableNotify) ReplaceSchedule();
        IsSetUp = true;
    }

    // The new reminders are all worked out before the old ones go: a clock so late that
    // they cannot be (year 9999) leaves the schedule as it was.
    private void ReplaceSchedule()
    {
        pending.Clear();
        try
        {
            foreach (var item in notifyItems) ScheduleItem(item);
        }
        catch (ArgumentOutOfRangeException)
        {
            Host.Log.Write($"NotificationSystem: the clock reads {Host.Clock.Now:yyyy-MM-dd}, too late to schedule reminders; the schedule is left as it was");
            return;
        }
        plugin.Replace(pending);
    }
}
