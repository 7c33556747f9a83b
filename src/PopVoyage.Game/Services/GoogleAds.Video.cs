/*
 * Runs the rewarded half of the main network's wrapper, from request through show to the manager's
 * reward callback. The loaded flag stays up while the video plays and falls when it closes, so a
 * request made meanwhile returns early instead of destroying the ad on screen.
 */
namespace PopVoyage.Game.Services;

public sealed partial class GoogleAds
{
    /// <summary>Makes a new rewarded video of <paramref name="adUnitId"/> and loads it, unless one is ready.</summary>
    public void RequestVideo(string adUnitId)
    {
        if (isVideoLoaded) return;
        rewardedAd?.Destroy();
        var ad = network.Create(AdKind.Rewarded, adUnitId);
        rewardedAd = ad;
        ad.Loaded += () => { if (ad == rewardedAd) isVideoLoaded = true; };
        ad.FailedToLoad += reason => OnVideoFailed(ad, reason);
        // EarnedReward is raised before Closed, so this is already set when OnVideoClosed runs the
        // manager's reward callback.
        ad.EarnedReward += () => manager.isRewardedAdsFinished = true;
        ad.Closed += () => OnVideoClosed(ad);
        ad.LeftApplication += () => Analytics.Events.VideoLeftApp();
        ad.PaidImpression += Paid;
        ad.Load();
    }

    /// <summary>Shows the ready video; answers whether there was one.</summary>
    public bool ShowVideo()
    {
        if (!isVideoLoaded || rewardedAd == null) return false;
        rewardedAd.Show();
        ReportShown();
        return true;
    }

    private void OnVideoFailed(IAd ad, string reason)
    {
        if (ad != rewardedAd) return;
        isVideoLoaded = false;
        Log.Write($"Ads: the rewarded video's request answered: {reason}");
    }

    private void OnVideoClosed(IAd ad)
    {
        if (ad != rewardedAd) return;
        // Has to fall before the next request, because RequestVideo does nothing while it is up.
        isVideoLoaded = false;
        manager.RequestVideo();
        manager.VideoVideoRewardedCallBack(Tovi_AdManager.libad_NETWORK);
        manager.ClearJustShownLater();
    }
}
