using System.Text.Json;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;

namespace PopVoyage.Game.Services;

/// <summary>The promoted-app list text shared by the strip and the level-select icon.</summary>
public static class ListViewAdsJson
{
    /// <summary>
    /// Reads <paramref name="json"/>: an object whose "list_view_ads" member is an array of
    /// objects; the apps come back shuffled in place (element i swapped with one drawn from
    /// [i, count)). Anything else is logged and answers null.
    /// </summary>
    public static List<ItemListViewData>? Parse(string json, GameRandom random, ILog log)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("list_view_ads", out var list)
                || list.ValueKind != JsonValueKind.Array
                || list.EnumerateArray().Any(item => item.ValueKind != JsonValueKind.Object))
            {
                log.Write("Promoted apps: the list is not an object holding a \"list_view_ads\" array of objects; ignored");
                return null;
            }
            var items = list.EnumerateArray().ToArray();
            for (int i = 0; i < items.Length; i++)
            {
                int j = random.Range(i, items.Length);
                (items[i], items[j]) = (items[j], items[i]);
            }
            return items.Select(Item).ToList();
        }
        catch (JsonException e)
        {
            log.Write($"Promoted apps: the list is not valid JSON ({e.Message}); ignored");
            return null;
        }
    }

    private static ItemListViewData Item(JsonElement item) => new()
    {
        app_name = Text(item, "app_name"),
        app_type = Text(item, "type_app"),
        url_image = Text(item, "img_link"),
        url_store = Text(item, "store_link"),
    };

    /// <summary>A member as text: a string as it is, any other value as its JSON; empty when absent.</summary>
    internal static string Text(JsonElement item, string member)
    {
        if (!item.TryGetProperty(member, out var value)) return "";
        return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
    }
}
