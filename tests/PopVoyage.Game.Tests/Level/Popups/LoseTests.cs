/*
 * Checks the lose and quit popups through PopupScene, from the button press to the effect on
 * lives, game state, adverts and scene loads. Button methods are called directly and the host is
 * then stepped, because popups open, close and pay out over time. Many tests press a button twice,
 * to show that a second press costs or pays nothing more. Adverts, shooter calls and loads are
 * read from the scene's log, while lives come from the player data.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Level.Popups;

public sealed class LoseTests
{
    /// <summary>
    /// Both variants are checked, so a popup showing the two at once does not count as an offer.
    /// </summary>
    private static bool OfferShown(PopupScene s) => s.Lose.loseVideo.ActiveSelf && !s.Lose.loseNoVideo.ActiveSelf;

    [Fact]
    public void The_offer_pays_ten_moves_only_when_its_video_completes_and_only_once_a_level()
    {
        using var s = new PopupScene();
        s.GameState.state = GameState.State.GameOver;
        s.Popups.ShowLose(false);
        s.Host.StepSeconds(1f);
        Assert.True(OfferShown(s));
        Assert.DoesNotContain("interstitial GameLose", s.Whats);
        Assert.Equal("Level 7", s.Lose.levelTxt.Text);

        // The fake only notes that the video was shown and never reports it complete. The test
        // plays that part itself by calling RewardVideoLose further down.
        s.Lose.BtnWatchVideo();
        Assert.True(s.GameManager.showRetryVideo);
        Assert.Contains("video OutOfMove", s.Whats);
        s.Host.StepSeconds(4f); // a video not completed pays nothing and the popup stays
        Assert.DoesNotContain(s.Whats, w => w.StartsWith("GrantMoves", StringComparison.Ordinal));
        Assert.True(s.Lose.popupContent.Node.ActiveSelf);

        float paid = s.Now;
        // The second call must be ignored; a second grant would make Single throw.
        s.Lose.RewardVideoLose();
        s.Lose.RewardVideoLose();
        s.Host.StepSeconds(3f);
        // The moves come 2.65 s after the reward. The margin of 0.04 s is a little over two frames
        // at 60 a second.
        Assert.InRange(s.TimesOf("GrantMoves 10").Single() - paid, 2.65f - 0.04f, 2.65f + 0.04f);
        Assert.Single(s.TimesOf("JumpToGun"));
        Assert.Equal(GameState.State.Ingame, s.GameState.state);
        Assert.False(s.Lose.popupContent.Node.ActiveSelf);

        // lost again in the same level: no offer, and an interstitial first
        s.Popups.ShowLose(false);
        s.Host.StepSeconds(1f);
        Assert.Contains("interstitial GameLose", s.Whats);
        Assert.False(OfferShown(s));
    }

    [Theory]
    [InlineData(true, true, false)]   // a forced end never offers, video or not
    [InlineData(false, false, true)]  // no video ready: the popup still offers it, after an interstitial
    public void The_offer_is_shown_unless_the_level_was_ended_by_force(bool forced, bool videoReady, bool offer)
    {
        using var s = new PopupScene();
        s.Ads.IsVideoLoaded = videoReady;
        // The flag and the argument are set alike, so the forced case holds whichever of them is
        // read.
        s.Popups.forceGameOver = forced;
        s.Popups.ShowLose(forced);
        s.Host.StepSeconds(1f);
        Assert.Equal(offer, OfferShown(s));
    }

    [Theory]
    [InlineData(true, 1)]  // opened at once: leaving shows the interstitial
    [InlineData(false, 0)] // opened after an interstitial: no second one
    public void Leaving_a_lost_level_costs_one_life_and_returns_to_the_map(bool videoReady, int exitAdverts)
    {
        using var s = new PopupScene();
        s.Ads.IsVideoLoaded = videoReady;
        s.Popups.ShowLose(false);
        s.Host.StepSeconds(1f);
        // The second press lands while the popup is closing and must not take another life or load
        // the map again.
        s.Lose.BtnExitLose();
        s.Lose.BtnExitLose();
        s.Host.StepSeconds(1f);
        // One life gone from the five the player starts with.
        Assert.Equal(4, s.PlayerData.GetLives());
        Assert.True(s.PlayerData.retryOnLose);
        Assert.Equal(UIPopupController.ShowPopup.None, s.Popups.showPopup);
        Assert.Single(s.Whats, w => w == "load SelectLevel");
        Assert.Equal(exitAdverts, s.Whats.Count(w => w == "interstitial BtnExitLose"));
    }

    /// <summary>
    /// The spot is an index into fingerPos: 0 for the variant with the offer, 1 for the forced end.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_hint_hand_points_at_the_visible_variant_six_seconds_after_opening(bool forced, int spot)
    {
        using var s = new PopupScene();
        s.Popups.forceGameOver = forced;
        s.Popups.ShowLose(forced);
        // 5.9 s is just short of the six-second delay, and the next step reaches 6.4 s.
        s.Host.StepSeconds(5.9f);
        Assert.False(s.Lose.fingerUI.Node.ActiveSelf);
        s.Host.StepSeconds(0.5f);
        Assert.True(s.Lose.fingerUI.Node.ActiveSelf);
        Assert.Equal(s.Lose.fingerPos[spot], s.Lose.fingerUI.AnchoredPosition);
    }

    [Fact]
    public void The_hint_hand_never_shows_once_a_hide_has_begun()
    {
        using var s = new PopupScene();
        s.Popups.ShowLose(false);
        s.Host.StepSeconds(1f);
        s.Lose.BtnExitLose();
        // Seven seconds after opening, so the hint would be due by now if hiding had not stopped
        // it.
        s.Host.StepSeconds(6f);
        Assert.False(s.Lose.fingerUI.Node.ActiveSelf);
    }

    /// <summary>
    /// The last case sets neither flag: the life is still spent and the popup closes, but no scene
    /// is loaded. Replay and home both load SelectLevel, and only replay sets retryOnLose.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Quitting_costs_exactly_one_life_whether_it_leads_to_replay_or_home(bool replay, bool home, bool leaves)
    {
        using var s = new PopupScene();
        s.Popups.isReplaySetting = replay;
        s.Popups.isHomeSetting = home;
        s.Popups.DoShowPopup(UIPopupController.ShowPopup.QuitLevel, true);
        s.Host.StepSeconds(1f);
        s.Quit.BtnQuitLevel();
        s.Quit.BtnQuitLevel();
        s.Host.StepSeconds(1f);
        Assert.Equal(4, s.PlayerData.GetLives());
        Assert.Equal(replay, s.PlayerData.retryOnLose);
        Assert.Equal(leaves ? 1 : 0, s.Whats.Count(w => w == "load SelectLevel"));
        Assert.Single(s.Whats, w => w == "interstitial BtnQuitLevel");
        Assert.False(s.Popups.panelPopup.ActiveSelf);
    }

    [Fact]
    public void Playing_on_goes_back_to_the_settings_without_a_life_spent()
    {
        using var s = new PopupScene();
        var settings = new RecordingPopup();
        // Takes the real settings popup's slot, indexed by the enum value, so the call back to it
        // is recorded and nothing opens.
        s.Popups.uiPopupBases[(int)UIPopupController.ShowPopup.Settings] = settings;
        s.Popups.DoShowPopup(UIPopupController.ShowPopup.QuitLevel, true);
        s.Host.StepSeconds(1f);
        s.Quit.BtnPlayOnQuitLevel();
        // Brackets the delay: no call at 0.6 s, one by 0.7 s.
        s.Host.StepSeconds(0.6f);
        Assert.Empty(settings.Shows);
        s.Host.StepSeconds(0.1f);
        // The single false means the settings are shown again without a fade-in.
        Assert.Equal([false], settings.Shows);
        Assert.Equal(5, s.PlayerData.GetLives());
    }

    private sealed class RecordingPopup : UIPopupBase
    {
        public List<bool> Shows { get; } = new();

        public override void ShowPopup(bool doFadeIn) => Shows.Add(doFadeIn);
    }
}
