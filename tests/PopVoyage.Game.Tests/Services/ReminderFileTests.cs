/*
 * Checks the reminder schedule that is kept as a JSON file in a folder: what is written, what a
 * later open reads back, and how damaged content, symbolic links and an unwritable folder are
 * handled. Each test works in its own temporary folder with a fixed clock and an in-memory log.
 * Most tests open the file a second time, because only a fresh instance shows what reached the
 * disk and not just the first one's memory.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

public sealed class ReminderFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's folder,
    /// and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("reminder-file").FullName;
    /// <summary>
    /// The 250 ms are deliberate: they make it visible that stored times drop the fraction of a
    /// second.
    /// </summary>
    private readonly FakeClock clock = new(new DateTime(2026, 3, 9, 8, 30, 15, 250, DateTimeKind.Local));
    private readonly MemoryLog log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string FilePath => Path.Combine(dir, ReminderFile.FileName);

    private static LocalNotification Notification(int seconds, string title, string text, NotificationIcon icon = NotificationIcon.Star) =>
        new(TimeSpan.FromSeconds(seconds), title, text, icon, NotificationSystem.SMALL_ICON_COLOR, Silent: false);

    [Fact]
    public void The_schedule_round_trips_to_the_second_replacing_swaps_it_and_cancelling_empties_it()
    {
        var file = ReminderFile.Open(dir, clock, log);
        Assert.Empty(file.Reminders);
        // Quotes, a line break, an umlaut and a symbol outside ASCII test the escaping. The time
        // is 08:30:15.250 plus 3600 s, which reads back as 09:30:15 exactly.
        file.Schedule(Notification(3600, "Pop \"Voyage\"", "Zurück\nan Bord ⛵", NotificationIcon.Crown));
        file.Schedule(Notification(60, "", "", NotificationIcon.Bell));

        var reopened = ReminderFile.Open(dir, clock, log);
        Assert.Equal(
        [
            new ScheduledReminder(new DateTime(2026, 3, 9, 9, 30, 15), "Pop \"Voyage\"", "Zurück\nan Bord ⛵", NotificationIcon.Crown, false),
            new ScheduledReminder(new DateTime(2026, 3, 9, 8, 31, 15), "", "", NotificationIcon.Bell, false),
        ], reopened.Reminders);
        // The schedule must be the only file left in the folder, so a temporary file used for
        // writing may not stay behind.
        Assert.Equal([ReminderFile.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Empty(log.Lines);

        reopened.Replace([Notification(120, "a", "b")]);
        Assert.Equal([new ScheduledReminder(new DateTime(2026, 3, 9, 8, 32, 15), "a", "b", NotificationIcon.Star, false)],
            ReminderFile.Open(dir, clock, log).Reminders);

        reopened.CancelAll();
        Assert.Empty(ReminderFile.Open(dir, clock, log).Reminders);
    }

    /// <summary>
    /// The last two rows are valid JSON of the wrong shape: one has no list, the other has an
    /// object in its place.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"reminders\": {}}")]
    public void A_damaged_file_is_logged_and_replaced_by_an_empty_schedule(string damaged)
    {
        File.WriteAllText(FilePath, damaged);

        var file = ReminderFile.Open(dir, clock, log);

        Assert.Empty(file.Reminders);
        Assert.Single(log.Lines, l => l.StartsWith($"Reminders: {FilePath} is damaged", StringComparison.Ordinal));
        // The second open adds no log line, which shows that the first one already replaced the
        // damaged content on disk.
        Assert.Empty(ReminderFile.Open(dir, clock, log).Reminders);
        Assert.Single(log.Lines);
    }

    private const string Good = "{\"time\": \"2026-03-09T09:00:00\", \"title\": \"a\", \"text\": \"b\", \"icon\": \"bell\", \"silent\": false}";

    /// <summary>
    /// The rows are a value that is no object, an unreadable time, an icon given as a number in
    /// text, a missing field and a null title. Any one of these rejects the whole entry.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("{\"time\": \"soon\", \"title\": \"a\", \"text\": \"b\", \"icon\": \"bell\", \"silent\": false}")]
    [InlineData("{\"time\": \"2026-03-09T09:00:00\", \"title\": \"a\", \"text\": \"b\", \"icon\": \"1\", \"silent\": false}")]
    [InlineData("{\"time\": \"2026-03-09T09:00:00\", \"title\": \"a\", \"text\": \"b\", \"icon\": \"bell\"}")]
    [InlineData("{\"time\": \"2026-03-09T09:00:00\", \"title\": null, \"text\": \"b\", \"icon\": \"bell\", \"silent\": false}")]
    public void A_damaged_entry_is_left_out_and_the_rest_of_the_schedule_kept(string damaged)
    {
        // The damaged entry stands between two good ones, so reading has to go on past it. The
        // good entries are identical and both must be kept. The log counts from 1, hence "2 of 3".
        File.WriteAllText(FilePath, $"{{\"reminders\": [{Good}, {damaged}, {Good}]}}");

        var file = ReminderFile.Open(dir, clock, log);

        Assert.Equal(2, file.Reminders.Count);
        Assert.Equal($"Reminders: {FilePath}: reminder 2 of 3 is not a reminder; left out, the other 2 kept", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_schedule_file_that_is_a_link_is_neither_read_nor_written_through()
    {
        string elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "precious.txt");
        File.WriteAllText(target, "{\"reminders\": []}");
        File.CreateSymbolicLink(FilePath, target);
        // The temporary name is linked as well, so writing through either path would change the
        // target and fail the comparison below.
        File.CreateSymbolicLink(FilePath + ".tmp", target);

        var file = ReminderFile.Open(dir, clock, log);
        file.Schedule(Notification(60, "t", "m"));

        Assert.Equal("{\"reminders\": []}", File.ReadAllText(target));
        // A null link target means that an ordinary file now stands where the link was.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Single(ReminderFile.Open(dir, clock, log).Reminders);
        Assert.Contains(log.Lines, l => l.Contains("is a symbolic link", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_once_and_the_schedule_stays_in_memory()
    {
        // The folder "missing" is never created, so each save fails. Both reminders must stay in
        // memory, and the second failure must not be logged again.
        var file = ReminderFile.Open(Path.Combine(dir, "missing"), clock, log);
        file.Schedule(Notification(60, "a", "b"));
        file.Schedule(Notification(120, "c", "d"));

        Assert.Equal(["a", "c"], file.Reminders.Select(r => r.Title));
        Assert.Single(log.Lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
    }
}
