namespace PopVoyage.Game.Services;

/// <summary>A promoted app: where its store page and picture are, and the clicks after which it is no longer offered.</summary>
public class AdsItemType1
{
    public string storeUrl = "";
    public string imageUrl = "";
    public int numberClick = 1;

    /// <summary>Sprite name of the downloaded picture; null until one arrived.</summary>
    public string? sprite;
}

/// <summary>A promoted app of the panel, with its group (one small tile per group) and title.</summary>
public sealed class AdsItemType2 : AdsItemType1
{
    public string catalogue = "";

    /// <summary>May be shown even when its group is shown already.</summary>
    public bool overwrite;

    public string title = "";
    public string description = "";
}

/// <summary>The panel's large and small entries.</summary>
public sealed class Smart_more_app
{
    public List<AdsItemType2> list_big_ad = new();
    public List<AdsItemType2> list_small_ad = new();
}

public sealed class AdsInfo
{
    public Smart_more_app smart_more_app = new();
}
