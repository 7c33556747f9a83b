using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Services;

public sealed partial class Tovi_AdManager
{
    /// <summary>Set by the lose popup while it lives: grants the continue after a finished "OutOfMove" video.</summary>
    public Action? onRetryVideoReward;

    /// <summary>Set by the level-select screen while it lives: grants the lives refill after a finished video.</summary>
    public Action? onReFillVideoReward;

    /// <summary>The running video earned its reward.</summary>
    public bool isRewardedAdsFinished;

    private Action? _onRewardedClosed;

    /// <summary>When videos are on: requests a main-network video unless one is ready.</summary>
    public void RequestVideo()
    {
        if (!RemoteSettings.display_video_ads_value) return;
        googleAdsManager.Initlibad().RequestVideo(RemoteSettings.libad_rewarded_ad_id_value);
    }

    /// <summary>
    /// Shows a rewarded video for placement <paramref name="eventName"/>: the main network's
    /// if ready, else the second network's, else nothing. The caller sets its
    /// <c>GameManager</c> video flag first; the reward reaches it only when the video was
    /// watched to the end (<paramref name="onClosed"/> runs then for the booster flag).
    /// <paramref name="onSkipped"/> is never run: a skipped video simply pays nothing.
    /// </summary>
    public void ShowVideo(string eventName, Action? onClosed, Action? onSkipped)
    {
        _onRewardedClosed = onClosed;
        isRewardedAdsFinished = false;
        justShowInters = true;
        loseFocusFromOpenAds = true;
        if (googleAdsManager.googleAds?.ShowVideo() == true)
        {
            Analytics.Events.ShowRewardedVideo(eventName);
        }
        else if (gamesadsController.IsReady())
        {
            gamesadsController.Show();
            Analytics.Events.ShowVantaRewardedVideo(eventName);
        }
    }

    /// <summary>A rewarded video of either network is ready.</summary>
    public bool IsVideoLoaded() => IsRewardedVideoLoaded() || gamesadsController.IsReady();

    /// <summary>The main network's video is ready.</summary>
    public bool IsRewardedVideoLoaded() => googleAdsManager.googleAds?.isVideoLoaded ?? false;

    /// <summary>A video of <paramref name="network"/> ended: at the end of this frame, its reward goes to the screen that asked.</summary>
    public void VideoVideoRewardedCallBack(string network) => StartRoutine(DispatchReward(network));

    private IEnumerator<Wait> DispatchReward(string network)
    {
        yield return Wait.EndOfFrame;
        if (!isRewardedAdsFinished) yield break;
        Analytics.Events.WatchVideoComplete(network);
        if (GameManager.showRetryVideo) onRetryVideoReward?.Invoke();
        else if (GameManager.showReFillVideo) onReFillVideoReward?.Invoke();
        else if (GameManager.showRewardBoosterInGame) _onRewardedClosed?.Invoke();
        isRewardedAdsFinished = false;
    }

    private void OnSecondNetworkFinish(ShowResult result)
    {
        if (result == ShowResult.Finished) isRewardedAdsFinished = true;
        else if (result == ShowResult.Skipped) GameManager.ResetVideoFlag();
        ClearJustShownLater();
        VideoVideoRewardedCallBack(AnalyticsEvents.NETWORK_SECOND);
    }
}
