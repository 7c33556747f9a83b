using System.Globalization;
using System.Text.Json;

namespace PopVoyage.Game.Services;

public sealed partial class Zoryn_SmartMoreAppHandler
{
    public const string SMART_HOUSE_ADS = "smart_house_ads";
    public const string CATALOGUE = "catalogue";
    public const string OVERWRITE = "overwrite";
    public const string APP_NAME_KEY = "app_name";
    public const string IMG_LINK_KEY = "img_link";
    public const string STORE_LINK_KEY = "store_link";
    public const string NUMBER_CLICK = "number_click";

    /// <summary>
    /// Replaces <paramref name="list"/> with the entries of a panel text, in array order. An
    /// empty text or a root without "smart_house_ads" leaves it as it was; so does any
    /// error, which is logged.
    /// </summary>
    private void ParseInto(string text, List<AdsItemType2> list)
    {
        if (ParsePanelList(text, Host.Log) is not { } entries) return;
        list.Clear();
        list.AddRange(entries);
    }

    /// <summary>
    /// The entries of a panel text, in array order; null for an empty text, a root without
    /// "smart_house_ads", or a text that cannot be read (logged).
    /// </summary>
    public static List<AdsItemType2>? ParsePanelList(string text, Engine.Logging.ILog log)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(SMART_HOUSE_ADS, out var array)) return null;
            return array.EnumerateArray().Select(Entry).ToList();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            log.Write($"Promoted apps: the panel list cannot be read ({e.Message}); ignored");
            return null;
        }
    }

    private static AdsItemType2 Entry(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object) throw new FormatException($"an entry is {item.ValueKind}, not an object");
        string clicks = ListViewAdsJson.Text(item, NUMBER_CLICK);
        return new AdsItemType2
        {
            title = ListViewAdsJson.Text(item, APP_NAME_KEY),
            imageUrl = ListViewAdsJson.Text(item, IMG_LINK_KEY),
            storeUrl = ListViewAdsJson.Text(item, STORE_LINK_KEY),
            numberClick = clicks.Length == 0 ? 1 : int.Parse(clicks, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            catalogue = ListViewAdsJson.Text(item, CATALOGUE),
            overwrite = string.Equals(ListViewAdsJson.Text(item, OVERWRITE), "true", StringComparison.OrdinalIgnoreCase),
        };
    }
}
