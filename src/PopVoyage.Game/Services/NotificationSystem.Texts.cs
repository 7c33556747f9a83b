using System.Text.Json;

namespace PopVoyage.Game.Services;

// The reminder texts: the remote "notifications" text when there is one, else the built-in one.
public sealed partial class NotificationSystem
{
    // A remote text that cannot be read would leave the series without texts, so it is
    // logged once and the built-in texts stay in use.
    private void ReadNotifyTexts()
    {
        string remote = RemoteSettings.notifications_value;
        if (!string.IsNullOrEmpty(remote))
        {
            var fetched = ParseNotifyTexts(remote, out string? error);
            if (fetched != null)
            {
                notifications_data = remote;
                SetNotifyTexts(fetched);
                return;
            }
            Host.Log.Write($"NotificationSystem: the remote reminder texts cannot be read ({error}); using the built-in texts");
        }
        // an empty text leaves the list as it is
        if (string.IsNullOrEmpty(notifications_data)) return;
        var builtIn = ParseNotifyTexts(notifications_data, out string? builtInError);
        if (builtIn != null) SetNotifyTexts(builtIn);
        else Host.Log.Write($"NotificationSystem: the built-in reminder texts cannot be read ({builtInError})");
    }

    private void SetNotifyTexts(List<NotifyItemInfo> entries)
    {
        notifyItemInfoList.Clear();
        notifyItemInfoList.AddRange(entries);
    }

    /// <summary>
    /// The entries of a reminder-text JSON: an object whose optional "notifications" array
    /// holds objects with optional "title" and "content" texts (absent ones read as "").
    /// No "notifications" member gives no entries. Null, with the reason, for anything else.
    /// </summary>
    public static List<NotifyItemInfo>? ParseNotifyTexts(string json, out string? error)
    {
        error = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the text is not a JSON object";
                return null;
            }
            var entries = new List<NotifyItemInfo>();
            if (!root.TryGetProperty(notifications_key, out var list)) return entries;
            if (list.ValueKind != JsonValueKind.Array)
            {
                error = $"\"{notifications_key}\" is not a list";
                return null;
            }
            foreach (var element in list.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object
                    || !TryText(element, title_key, out string title) || !TryText(element, content_key, out string content))
                {
                    error = $"entry {entries.Count + 1} is not an object of texts";
                    return null;
                }
                entries.Add(new NotifyItemInfo(title, content));
            }
            return entries;
        }
    }

    // An absent member is an empty text; a member of another kind is an error.
    private static bool TryText(JsonElement element, string key, out string text)
    {
        text = "";
        if (!element.TryGetProperty(key, out var value)) return true;
        if (value.ValueKind != JsonValueKind.String) return false;
        text = value.GetString() ?? "";
        return true;
    }
}
