namespace PopVoyage.Game.Services;

/// <summary>One promoted app of the strip and icon; absent members are empty.</summary>
public sealed class ItemListViewData
{
    public string app_name = "";
    public string app_type = "";
    public string url_image = "";
    public string url_store = "";
}
