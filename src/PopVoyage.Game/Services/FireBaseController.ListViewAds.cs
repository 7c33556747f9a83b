using System.Text.Json;

namespace PopVoyage.Game.Services;

public sealed partial class FireBaseController
{
    /// <summary>The promoted apps of the strip and icon, in a shuffled order; empty until parsed.</summary>
    public static List<ItemListViewData> listViewAdsData = new();

    /// <summary>
    /// Reads the promoted-app list (the remote text when not empty, else the fallback):
    /// an object whose "list_view_ads" member is an array of objects. Anything else is
    /// logged and leaves the list as it was.
    /// </summary>
    public void ParseListViewAdsJsonData()
    {
        if (!string.IsNullOrEmpty(list_view_ads_value)) ListViewAdJsonData = list_view_ads_value;
        if (string.IsNullOrEmpty(ListViewAdJsonData)) return;
        try
        {
            using var document = JsonDocument.Parse(ListViewAdJsonData);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("list_view_ads", out var list)
                || list.ValueKind != JsonValueKind.Array
                || list.EnumerateArray().Any(item => item.ValueKind != JsonValueKind.Object))
            {
                Host.Log.Write("Promoted apps: the list is not an object holding a \"list_view_ads\" array of objects; ignored");
                return;
            }
            var items = list.EnumerateArray().ToArray();
            for (int i = 0; i < items.Length; i++)
            {
                int j = Host.Random.Range(i, items.Length);
                (items[i], items[j]) = (items[j], items[i]);
            }
            listViewAdsData = items.Select(Item).ToList();
        }
        catch (JsonException e)
        {
            Host.Log.Write($"Promoted apps: the list is not valid JSON ({e.Message}); ignored");
        }
    }

    private static ItemListViewData Item(JsonElement item) => new()
    {
        app_name = Text(item, "app_name"),
        app_type = Text(item, "type_app"),
        url_image = Text(item, "img_link"),
        url_store = Text(item, "store_link"),
    };

    private static string Text(JsonElement item, string member)
    {
        if (!item.TryGetProperty(member, out var value)) return "";
        return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
    }
}
