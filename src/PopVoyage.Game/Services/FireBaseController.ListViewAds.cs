namespace PopVoyage.Game.Services;

public sealed partial class FireBaseController
{
    /// <summary>
    /// Reads the promoted-app list (the remote text when not empty, else the fallback) into
    /// <see cref="RemoteSettings.listViewAdsData"/>: an object whose "list_view_ads" member is
    /// an array of objects. Anything else is logged and leaves the list as it was.
    /// </summary>
    public void ParseListViewAdsJsonData()
    {
        if (!string.IsNullOrEmpty(RemoteSettings.list_view_ads_value)) ListViewAdJsonData = RemoteSettings.list_view_ads_value;
        if (string.IsNullOrEmpty(ListViewAdJsonData)) return;
        if (ListViewAdsJson.Parse(ListViewAdJsonData, Host.Random, Host.Log) is { } apps) RemoteSettings.listViewAdsData = apps;
    }
}
