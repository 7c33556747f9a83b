/*
 * Tests which list of reminder texts NotificationSystem uses: the one built into ReminderContent
 * or a remote one. Each test starts a ReminderLaunch with a remote text and a series by days, the
 * kind of rule that takes its texts from the list. It then compares the loaded titles, the text
 * kept in notifications_data, the scheduled reminders and the log.
 */
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

public sealed class NotificationTextsTests
{
    private const string CannotRead = "NotificationSystem: the remote reminder texts cannot be read";

    /// <summary>
    /// Read with the system's own parser, so the expected titles follow the content when it is
    /// edited.
    /// </summary>
    private static readonly string[] BuiltInTitles =
        NotificationSystem.ParseNotifyTexts(ReminderContent.NOTIFICATIONS_DATA, out _)!.Select(e => e.title).ToArray();

    // a series of two days, whose texts come from the list
    private static readonly NotificationItem SeriesByDays = new()
    {
        notificationType = NotificationType.Repeat, notificationTimeType = NotificationTimeType.DelayDate, delayDate = 1, repeatTimes = 2,
    };

    /// <summary>
    /// A missing title becomes an empty string and its entry stays in the list, so three entries
    /// give "A" and two empty titles.
    /// </summary>
    [Theory]
    [InlineData("{\"notifications\": [{\"title\": \"A\", \"content\": \"a\"}, {\"content\": \"b\"}, {}]}", new[] { "A", "", "" })]
    [InlineData("{\"notifications\": [], \"extra\": 1}", new string[0])]
    [InlineData("{\"other\": 1}", new string[0])] // no list: no texts, so no series by days
    public void A_readable_remote_text_replaces_the_built_in_one(string remote, string[] titles)
    {
        using var run = new ReminderLaunch(new MemoryStore(), ReminderLaunch.Monday, ReminderLaunch.Rules(4, SeriesByDays), remote);

        Assert.Equal(titles, run.System.notifyItemInfoList.Select(e => e.title));
        Assert.Equal(remote, run.System.notifications_data);
        // The series repeats twice, so two reminders are due unless there are no texts to choose
        // from.
        Assert.Equal(titles.Length == 0 ? 0 : 2, run.Recorded.Scheduled.Count);
        Assert.All(run.Recorded.Scheduled, s => Assert.Contains(s.Notification.Title, titles));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.StartsWith(CannotRead, StringComparison.Ordinal));
    }

    /// <summary>
    /// Apart from the empty text, these are cut-off JSON or a value of the wrong type at some
    /// level. One bad member, such as a null content, rejects the whole text, whereas an absent
    /// member is accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"notifications\": [")]
    [InlineData("[{\"title\": \"A\"}]")]
    [InlineData("{\"notifications\": {\"title\": \"A\"}}")]
    [InlineData("{\"notifications\": [\"A\"]}")]
    [InlineData("{\"notifications\": [{\"title\": 3}]}")]
    [InlineData("{\"notifications\": [{\"title\": \"A\", \"content\": null}]}")]
    public void An_empty_or_broken_remote_text_leaves_the_built_in_texts_with_one_log_line_when_broken(string remote)
    {
        using var run = new ReminderLaunch(new MemoryStore(), ReminderLaunch.Monday, ReminderLaunch.Rules(4, SeriesByDays), remote);

        Assert.Equal(BuiltInTitles, run.System.notifyItemInfoList.Select(e => e.title));
        Assert.Equal(ReminderContent.NOTIFICATIONS_DATA, run.System.notifications_data);
        Assert.Equal(2, run.Recorded.Scheduled.Count);
        Assert.All(run.Recorded.Scheduled, s => Assert.Contains(s.Notification.Title, BuiltInTitles));
        // An empty text counts as nothing sent and is not logged; a broken one is logged once.
        Assert.Equal(remote.Length == 0 ? 0 : 1, run.Host.Log.Lines.Count(l => l.StartsWith(CannotRead, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_s_own_texts_and_rules_schedule_reminders()
    {
        Assert.True(BuiltInTitles.Length > 1);
        using var run = new ReminderLaunch(new MemoryStore(), ReminderLaunch.Monday, ReminderContent.Settings());
        Assert.NotEmpty(run.Recorded.Scheduled);
        // None of the game's own rules may fall in the past for a launch on Monday at noon.
        Assert.DoesNotContain("can't start a notification with time <=0", run.Host.Log.Lines);
    }
}
