using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Services;

/// <summary>A promoted-app icon of the strip or of the level-select screen; a tap opens the app's store page. Icons keep no click count.</summary>
public sealed class Zoryn_ItemListView : Component
{
    public string app_name = "";
    public string url_image = "";
    public string url_store = "";
    public string type_app = "";
    public Image app_icon = null!;

    /// <summary>Where a tap and the picture go; the desktop's when left unset.</summary>
    public PromoServices? services;

    private readonly RemotePicture picture = new();

    private PromoServices Services => services ??= PromoServices.ForDesktop(Host.Log);

    /// <summary>Starts the icon's picture download; nothing when it has no address.</summary>
    public void LoadSprite()
    {
        if (url_image.Length > 0) picture.Start(url_image, app_icon, Services.Pictures, Host);
    }

    /// <summary>The icon was tapped.</summary>
    public void IconClick()
    {
        if (url_store.Length == 0) return;
        RunAnalytics.Of(Host).Events.ClickListViewAds(app_name, url_store);
        StorePage.Open(url_store, Services.Opener, Host.Log);
    }

    protected override void Update() => picture.Poll(Host);
}
