namespace PopVoyage.Game.Map;

/// <summary>
/// What the level-select screen asks of the advertising layer. A rewarded video pays out
/// through the layer's own dispatch: for the lives refill it calls
/// <see cref="UISelectLevelController.Reward"/>, for the booster chest it runs the completion
/// given here; a video closed early dispatches nothing.
/// </summary>
public interface IMapAds
{
    /// <summary>The banner has been shown in this run.</summary>
    bool BannerShown { get; }

    bool IsBannerLoaded();

    /// <summary>Height of the banner in screen pixels; 0 while none is loaded.</summary>
    float BannerHeightPixels { get; }

    /// <summary>A rewarded video of either network is ready.</summary>
    bool IsVideoLoaded();

    bool IsInterstitialLoaded();

    /// <summary>Shows a rewarded video for <paramref name="placement"/>; nothing happens when none is ready.</summary>
    void ShowVideo(string placement, Action? onClosed);

    /// <summary>Shows an interstitial; <paramref name="onClosed"/> runs when it closes, never when it is refused.</summary>
    void ShowIntertitial(bool forceShow, Action? onClosed, string placement);
}

/// <summary>No ads at all: nothing loads, so the chest opens at once and no refill video plays.</summary>
public sealed class NoMapAds : IMapAds
{
    public static readonly NoMapAds Instance = new();

    public bool BannerShown => false;

    public float BannerHeightPixels => 0f;

    public bool IsBannerLoaded() => false;

    public bool IsVideoLoaded() => false;

    public bool IsInterstitialLoaded() => false;

    public void ShowVideo(string placement, Action? onClosed) { }

    public void ShowIntertitial(bool forceShow, Action? onClosed, string placement) { }
}
