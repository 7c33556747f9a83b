/*
 * Converts the reminder schedule to and from the JSON that ReminderFile keeps on disk. Write and
 * Read must agree on the member names, the time format and the lower-case icon names, so a change
 * to one needs the same change in the other. Read judges the outer structure first, then passes
 * each array element to ReadEntry, which accepts or rejects it whole; one bad entry therefore
 * doesn't cost the rest.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PopVoyage.Game.Services;

/// <summary>
/// The text of the schedule file: {"reminders": [{"time": local "yyyy-MM-ddTHH:mm:ss",
/// "title", "text", "icon": "bell" | "star" | "crown", "silent": bool}, ...]}, in the
/// order the reminders were scheduled.
/// </summary>
public static class ReminderScheduleJson
{
    /// <summary>
    /// Holds no fraction and no offset, so a time with part seconds would lose them on the way
    /// through the file.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";

    public static string Write(IEnumerable<ScheduledReminder> reminders)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("reminders");
            foreach (var r in reminders)
            {
                json.WriteStartObject();
                json.WriteString("time", r.Time.ToString(TimeFormat, CultureInfo.InvariantCulture));
                json.WriteString("title", r.Title);
                json.WriteString("text", r.Text);
                json.WriteString("icon", r.Icon.ToString().ToLowerInvariant());
                json.WriteBoolean("silent", r.Silent);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Taken only after the writer's using block has ended, because disposing the writer
        // flushes its last bytes into the buffer.
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// The reminders of <paramref name="text"/>; null with the reason when it is not a
    /// schedule at all. Entries that are not reminders are left out, and
    /// <paramref name="error"/> then says which.
    /// </summary>
    public static List<ScheduledReminder>? Read(string text, out string? error)
    {
        // A caller has to test the result before the error: a list together with an error means a
        // partial read, which ReminderFile.Open keeps, while null makes it save an empty schedule.
        error = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("reminders", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "no \"reminders\" list";
                return null;
            }
            var reminders = new List<ScheduledReminder>();
            var skipped = new List<int>();
            int number = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // Counts rejected entries too, so the message gives positions in the file, from 1:
                // a bad second entry of three reads "reminder 2 of 3 is not a reminder".
                number++;
                if (ReadEntry(entry) is { } reminder) reminders.Add(reminder);
                else skipped.Add(number);
            }
            if (skipped.Count > 0) error = $"{(skipped.Count == 1 ? "reminder" : "reminders")} {string.Join(", ", skipped)} of {number} {(skipped.Count == 1 ? "is" : "are")} not a reminder";
            return reminders;
        }
    }

    private static ScheduledReminder? ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        string? time = Text(entry, "time"), title = Text(entry, "title"), message = Text(entry, "text"), icon = Text(entry, "icon");
        // Null means absent or not a string; an empty title or text is accepted.
        if (time == null || title == null || message == null || icon == null) return null;
        if (!DateTime.TryParseExact(time, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var moment)) return null;
        // only the lower-case names that Write produces, not numbers or other spellings
        if (!Enum.TryParse(icon, ignoreCase: true, out NotificationIcon smallIcon) || icon != smallIcon.ToString().ToLowerInvariant()) return null;
        // GetBoolean throws on other kinds, so anything but true or false rejects the entry here.
        if (!entry.TryGetProperty("silent", out var silent) || silent.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return null;
        return new ScheduledReminder(moment, title, message, smallIcon, silent.GetBoolean());
    }

    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
