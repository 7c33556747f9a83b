/*
 * Drives the ad manager through rewarded videos and interstitials on fakes, and checks what is
 * shown, paid and logged. Each test starts its own run, changing remote values before the ads
 * start where it needs to, and lets simulated time pass so that ads can load. It then asks for an
 * ad and reads the card, the callbacks and the recorded analytics events. Rewards are routed by
 * flags on the game manager, so a test that expects a payment sets a flag before it shows the
 * video.
 */
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

public sealed class AdsTests
{
    // main: whether the main network serves videos (off leaves them to the second one)
    [Theory]
    [InlineData(true, true, "libad")]
    [InlineData(true, false, "libad")]
    [InlineData(false, true, "vanta")]
    [InlineData(false, false, "vanta")]
    public void A_rewarded_card_pays_once_and_only_when_watched_to_the_end(bool main, bool watch, string network)
    {
        using var run = new AdsRun(remote: r => r.display_video_ads_value = main);
        run.SettleLoads();
        // The first query answers for the main network alone, while the second also counts the
        // other one, so it holds in all four cases.
        Assert.Equal(main, run.Ads.IsRewardedVideoLoaded());
        Assert.True(run.Ads.IsVideoLoaded());
        int paid = 0;
        // Marks the in-game booster as the screen waiting for the reward; the callback passed to
        // ShowVideo is paid through this flag.
        run.GameManager.showRewardBoosterInGame = true;

        run.Ads.ShowVideo("UseAdsBooster", () => paid++, null);
        run.Host.Step();
        Assert.True(run.Card.IsOpen);
        // a tip rather than an advert for this very game, and no quick way out of a reward
        Assert.Contains(run.Card.tipText.Text, HouseAdValues.TIPS);
        Assert.False(run.Card.gotIt.ActiveSelf);
        if (watch) run.Host.StepSeconds(HouseAdValues.REWARDED_SECONDS + 0.1f);
        else
        {
            // Closing one second before the end must count as not watched, so neither the reward
            // nor the completion event may follow.
            run.Host.StepSeconds(HouseAdValues.REWARDED_SECONDS - 1f);
            run.Card.CloseEarly();
        }
        run.Host.StepSeconds(3f);

        Assert.False(run.Card.IsOpen);
        Assert.Equal(watch ? 1 : 0, paid);
        Assert.Equal(watch ? 1 : 0, run.CountEvents($"watch_video_complete network_name=Text:{network}"));
        // The show event is logged once whether or not the video is watched to its end, and its
        // name tells which network served it.
        Assert.Equal(1, run.CountEvents(main ? "ShowRewardedVideo event_name=Text:UseAdsBooster" : "ShowVantaRewardedVideo event_name=Text:UseAdsBooster"));
        // a video skipped on the second network clears every video flag
        Assert.Equal(main || watch, run.GameManager.showRewardBoosterInGame);
        Assert.False(run.Ads.justShowInters);
        // the next video is requested and ready again
        Assert.True(run.Ads.IsVideoLoaded());
    }

    [Fact]
    public void The_reward_goes_to_the_screen_whose_flag_is_set_first()
    {
        using var run = new AdsRun();
        run.SettleLoads();
        var granted = new List<string>();
        run.Ads.onRetryVideoReward = () => granted.Add("retry");
        run.Ads.onReFillVideoReward = () => granted.Add("refill");
        // Two flags are set, and refill is checked ahead of the booster, so one video pays refill
        // alone. The retry callback is registered, but its flag is not set here. The order of
        // these two assignments does not decide the winner.
        run.GameManager.showReFillVideo = true;
        run.GameManager.showRewardBoosterInGame = true;

        run.Ads.ShowVideo("AddMoreLive", () => granted.Add("booster"), null);
        run.Host.StepSeconds(HouseAdValues.REWARDED_SECONDS + 1f);

        Assert.Equal(["refill"], granted);
    }

    [Fact]
    public void Without_fill_nothing_loads_nothing_shows_and_nothing_is_paid()
    {
        using var run = new AdsRun(fill: false);
        run.SettleLoads();

        Assert.False(run.Ads.IsBannerLoaded());
        Assert.False(run.Ads.IsInterstitialLoaded());
        Assert.False(run.Ads.IsVideoLoaded());
        Assert.Contains("Banner_OnAdFailedToLoad", run.Host.Log.Lines);
        Assert.Contains(run.Host.Log.Lines, l => l.Contains("no fill", StringComparison.Ordinal));

        int paid = 0;
        run.GameManager.showRewardBoosterInGame = true;
        run.Ads.ShowVideo("UseAdsBooster", () => paid++, null);
        // Forced, so the time spacing cannot be the reason that no interstitial appears.
        run.Ads.ShowIntertitial(true, () => paid++, "OnStartApp");
        run.Host.StepSeconds(HouseAdValues.REWARDED_SECONDS + 1f);

        Assert.False(run.Card.IsOpen);
        Assert.Equal(0, paid);
        Assert.Equal(0, run.CountEvents("ShowRewardedVideo") + run.CountEvents("ShowInterstitials") + run.CountEvents("paid_ad_impression"));
    }

    [Fact]
    public void Interstitials_keep_the_remote_spacing_measured_from_the_first_attempt()
    {
        using var run = new AdsRun(remote: r => r.game_play_seconds_each_intertitial_ads_value = 16);
        // Twenty seconds outlast both the first load and the 16 s spacing, so the first attempt is
        // free to show.
        run.Host.StepSeconds(20f);
        int closed = 0;

        run.Ads.ShowIntertitial(false, () => closed++, "GameWin");
        Assert.True(ShownAndClosedEarly(run));
        Assert.Equal(1, closed);
        run.Host.StepSeconds(10f);
        // This attempt comes 10 s plus the helper's settling time after the first, still short of
        // 16 s. It must run no callback either: the count is 1 before it and only 2 after the
        // third attempt.
        run.Ads.ShowIntertitial(false, () => closed++, "GameLose");
        Assert.False(ShownAndClosedEarly(run));
        // the refused attempt did not restart the spacing: 16 s after the first it is allowed
        run.Host.StepSeconds(3f);
        run.Ads.ShowIntertitial(false, () => closed++, "GameLose");
        // Settling for 1 s instead of the default leaves the 2 s just-shown mark set for the
        // forced attempt below, yet gives the next ad time to load.
        Assert.True(ShownAndClosedEarly(run, settleSeconds: 1f));
        Assert.Equal(2, closed);

        // a forced one ignores the spacing and the ad closed 1 s ago
        Assert.True(run.Ads.justShowInters);
        run.Ads.ShowIntertitial(true, null, "OnStartApp");
        Assert.True(ShownAndClosedEarly(run));
        // Three entries for four attempts: the refused one leaves no show event.
        Assert.Equal(["ShowInterstitials placement_name=Text:GameWin", "ShowInterstitials placement_name=Text:GameLose", "ShowInterstitials placement_name=Text:OnStartApp"],
            run.Analytics.Events.Where(e => e.StartsWith("ShowInterstitials", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The remote level is inclusive, so a best level of 4 passes a limit of 4 while 3 does not.
    /// Forcing skips the time spacing but not this limit, as the first and fourth cases show.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true, false)]
    [InlineData(4, 4, true, true)]
    [InlineData(4, 4, false, true)]
    [InlineData(6, 7, true, false)]
    [InlineData(2, 2, false, true)]
    public void Interstitials_show_only_from_the_remote_level(int bestLevel, int remoteLevel, bool forced, bool shown)
    {
        using var run = new AdsRun(bestLevel: bestLevel, remote: r => r.game_play_level_display_intertitial_ads_value = remoteLevel);
        run.Host.StepSeconds(20f);

        run.Ads.ShowIntertitial(forced, null, "GameWin");

        Assert.Equal(shown, ShownAndClosedEarly(run));
    }

    [Fact]
    public void Returning_from_a_rewarded_video_shows_no_return_to_app_ad()
    {
        using var run = new AdsRun(remote: r => r.home_ads_ratio_value = 0);
        run.SettleLoads();
        run.Host.StepSeconds(20f);
        run.Host.Scenes.Register(GameManager.SCENE_SELECTMAP, _ => { });
        run.Host.LoadScene(GameManager.SCENE_SELECTMAP);
        run.Ads.ShowVideo("AddMoreLive", null, null);
        // The video is closed early on purpose: even an unfinished one has to hold back the next
        // return ad.
        run.Card.CloseEarly();
        run.Host.StepSeconds(3f);

        // False means the app is resuming. The first resume after the video uses up the
        // suppression, so the second, with nothing in between, shows the ad.
        run.Ads.OnApplicationPause(false);
        Assert.False(run.Card.IsOpen);

        run.Ads.OnApplicationPause(false);
        Assert.True(run.Card.IsOpen);
        Assert.Contains("ShowInterstitials placement_name=Text:OnFocus", run.Analytics.Events);
    }

    /// <summary>Whether the call just made put a card up; a shown card is closed at once, then (by default) its 2 s pass and the next one loads.</summary>
    private static bool ShownAndClosedEarly(AdsRun run, float settleSeconds = Tovi_AdManager.JUST_SHOWN_SECONDS + HouseAdValues.LOAD_SECONDS + 0.2f)
    {
        // A frame has to pass before the card can be read, and its state is saved before the
        // close. Closing and settling also run when no card came up, so a refused attempt moves
        // the clock on by as much as a shown one.
        run.Host.Step();
        bool shown = run.Card.IsOpen;
        run.Card.CloseEarly();
        run.Host.StepSeconds(settleSeconds);
        return shown;
    }
}
