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
        if (ListViewAdsJson.Parse(ListViewAdJsonData, Host.Random, Host.Log) is { } apps) listViewAdsData = apps;
    }
}
