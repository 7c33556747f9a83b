using PopVoyage.Game.Content.Data;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

/// <summary>
/// A tile of the promoted-app panel. <see cref="SetInfo"/> starts the picture and, 2 s
/// later, shows the app's title and download marker and makes the tile clickable; a click
/// counts towards the app's limit and opens its store page.
/// </summary>
public sealed class AdsItem : GameComponent
{
    public const string LIST_MORE_APP_CLICKED_KEY = StoreKeys.LIST_MORE_APP_CLICKED;

    public Node Loading = null!;
    public Node download = null!;
    public Image AppImage = null!;
    public Label AppTitle = null!;
    public string AppStoreUrl = "";
    public string imageUrl = "";
    public int numberClick = 1;
    public bool isLoaded, isdone;

    internal PromoServices services = null!;
    private readonly RemotePicture picture = new();
    private Engine.Timing.DelayedCall? reveal;

    public void SetInfo(AdsItemType2 entry)
    {
        imageUrl = entry.imageUrl;
        numberClick = entry.numberClick;
        picture.Start(entry.imageUrl, AppImage, services.Pictures, Host);
        reveal?.Cancel();
        reveal = DelayCancellable(HouseAdValues.TILE_REVEAL_SECONDS, () =>
        {
            isLoaded = true;
            AppStoreUrl = entry.storeUrl;
            download.SetActive(true);
            AppTitle.Text = entry.title;
        });
    }

    /// <summary>The tile was tapped.</summary>
    public void ImageClick()
    {
        if (AppStoreUrl.Length > 0)
        {
            RunAnalytics.Of(Host).Events.ClickMoreAppLink(AppStoreUrl);
            if (StorePage.Open(AppStoreUrl, services.Opener, Host.Log)) CountClick(AppStoreUrl);
        }
        if (AppTitle.Text.Length > 0) RunAnalytics.Of(Host).Events.ClickMoreAppTitle(AppTitle.Text);
    }

    // The link is remote text: it is only ever stored as a digest, under the panel's own keys.
    private void CountClick(string storeLink)
    {
        string countKey = StoreKeys.MoreAppClicks(storeLink), listed = StoreKeys.MoreAppId(storeLink) + ";";
        int clicks = PlayerData.GetInt(countKey, 0) + 1;
        PlayerData.SetInt(countKey, clicks);
        string clicked = PlayerData.GetString(LIST_MORE_APP_CLICKED_KEY, "");
        if (clicks >= numberClick && !clicked.Contains(listed, StringComparison.Ordinal))
            PlayerData.SetString(LIST_MORE_APP_CLICKED_KEY, clicked + listed);
    }

    protected override void Update()
    {
        picture.Poll(Host);
        if (isLoaded && !isdone)
        {
            isdone = true;
            Loading.SetActive(false);
        }
    }
}
