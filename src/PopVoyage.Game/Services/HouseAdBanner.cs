using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Services;

/// <summary>The house banner: a strip along the bottom of the screen while a banner ad is shown.</summary>
public sealed class HouseAdBanner : Component
{
    private HouseAd? shown;

    public bool IsShowing => shown != null;

    /// <summary>A tap on the strip: the player follows the banner.</summary>
    public void Click() => shown?.RaiseLeftApplication();

    internal Label tipText = null!;

    internal void Show(HouseAd ad)
    {
        shown = ad;
        tipText.Text = HouseTips.Of(Host).Next();
        Node.SetActive(true);
    }

    internal void Hide(HouseAd ad)
    {
        if (shown != ad) return;
        shown = null;
        Node.SetActive(false);
    }
}
