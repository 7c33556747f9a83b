using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;

namespace PopVoyage.Game.Services;

/// <summary>
/// The desktop's local notifications: the schedule kept in "reminders.json" in the data
/// folder, each reminder at its local moment (the time it was scheduled plus its delay,
/// to the second, as the file keeps it).
/// Every change rewrites the whole file through a temporary file and a rename, so a reader
/// never sees half a schedule. The schedule outlives the run, like a device's reminders.
/// A damaged file is logged and replaced by an empty schedule (a damaged entry only loses
/// itself); the file is never a symbolic link (one there is replaced, not followed); when the file cannot be
/// written, one log line says so and the schedule lives on in memory. Main thread only.
/// </summary>
public sealed class ReminderFile : ILocalNotifications
{
    public const string FileName = "reminders.json";

    /// <summary>A larger schedule file is not read: a schedule is a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    private readonly IClock clock;
    private readonly ILog log;
    private readonly List<ScheduledReminder> reminders;
    private bool unwritable;

    private ReminderFile(string path, IClock clock, ILog log, List<ScheduledReminder> reminders)
    {
        FilePath = path;
        this.clock = clock;
        this.log = log;
        this.reminders = reminders;
    }

    public string FilePath { get; }

    /// <summary>The schedule, in the order the reminders were scheduled.</summary>
    public IReadOnlyList<ScheduledReminder> Reminders => reminders;

    /// <summary>Opens the schedule in <paramref name="dataDir"/>; an absent file is an empty schedule.</summary>
    public static ReminderFile Open(string dataDir, IClock clock, ILog log)
    {
        string path = Path.Combine(dataDir, FileName);
        string? text = null;
        try
        {
            DataFolderFile.RefuseLink(path);
            if (File.Exists(path)) text = BoundedFile.ReadText(path, MaxBytes, BoundedFile.DefaultTimeLimit);
        }
        catch (Exception e) when (IsFileError(e))
        {
            log.Write($"Reminders: {path} cannot be read ({e.Message}); starting an empty schedule");
        }
        if (text == null) return new ReminderFile(path, clock, log, new List<ScheduledReminder>());

        var read = ReminderScheduleJson.Read(text, out string? error);
        var file = new ReminderFile(path, clock, log, read ?? new List<ScheduledReminder>());
        if (read == null)
        {
            log.Write($"Reminders: {path} is damaged ({error}); replaced by an empty schedule");
            file.Save();
        }
        else if (error != null)
        {
            log.Write($"Reminders: {path}: {error}; left out, the other {read.Count} kept");
        }
        return file;
    }

    public void CancelAll()
    {
        reminders.Clear();
        Save();
    }

    public void Schedule(LocalNotification notification)
    {
        Add(notification);
        Save();
    }

    // one write for the whole schedule: a write per reminder made the launch's set-up rewrite the file dozens of times
    public void Replace(IReadOnlyList<LocalNotification> notifications)
    {
        reminders.Clear();
        foreach (var notification in notifications) Add(notification);
        Save();
    }

    private void Add(LocalNotification notification)
    {
        var moment = clock.Now + notification.Delay;
        moment = moment.AddTicks(-(moment.Ticks % TimeSpan.TicksPerSecond));
        reminders.Add(new ScheduledReminder(moment, notification.Title, notification.Message, notification.SmallIcon, notification.Silent));
    }

    private void Save()
    {
        if (unwritable) return;
        string temp = FilePath + ".tmp";
        try
        {
            // the rename replaces whatever is at the path, a link included, without following it
            DataFolderFile.WriteNew(temp, ReminderScheduleJson.Write(reminders));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (IsFileError(e))
        {
            unwritable = true;
            log.Write($"Reminders: {FilePath} cannot be written ({e.Message}); this run's schedule is kept in memory only");
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
