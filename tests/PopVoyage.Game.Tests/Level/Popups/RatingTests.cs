/*
 * Checks the rating popup: choosing stars, submitting, and its place before the win popup. Tests
 * open it directly through OpenRating, or let ShowVictory bring it up when a prompt is due.
 * Submitting and closing both lead on to the win popup, but only submitting marks the game as
 * rated.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Popups.UIPopupController;

namespace PopVoyage.Game.Tests.Level.Popups;

public sealed class RatingTests
{
    [Fact]
    public void Stars_fill_up_to_the_last_choice_and_the_first_swaps_the_prompt_for_submit()
    {
        using var s = new PopupScene();
        var rating = OpenRating(s);
        Assert.True(rating.textObj.ActiveSelf);
        Assert.False(rating.rateBtn.Node.ActiveSelf);

        // The choice replaces the earlier one, so 4 and then 2 leaves two full stars, not four or
        // six.
        rating.StarOnClick(4);
        rating.StarOnClick(2);
        s.Host.StepSeconds(0.5f);

        Assert.Equal(2, rating.currentStarCount);
        Assert.Equal(["ui_star", "ui_star", "ui_star_empty", "ui_star_empty", "ui_star_empty"], rating.starImgs.Select(i => i.SpriteName));
        Assert.False(rating.textObj.ActiveSelf);
        Assert.True(rating.rateBtn.Node.ActiveSelf);
        // By half a second the button must have settled at full size.
        Assert.Equal(1f, rating.rateBtn.Node.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void Submitting_marks_the_game_rated_and_opens_the_store_only_with_a_star(int stars, bool store)
    {
        using var s = new PopupScene();
        var rating = OpenRating(s);
        int storeOpened = 0;
        // A counter takes the place of the store call, so the number of openings can be checked.
        rating.openStore = () => storeOpened++;
        if (stars > 0) rating.StarOnClick(stars);

        // Submitted twice, yet one event is expected. With no star chosen the game still counts as
        // rated and the event carries 0, but the store stays shut.
        rating.SubmitRating();
        rating.SubmitRating();
        s.Host.StepSeconds(1f);

        Assert.Equal(1, s.PlayerData.GetValueRate());
        Assert.Equal(store ? 1 : 0, storeOpened);
        Assert.Equal([$"rating_submit rating_count=Integer:{stars}"], s.Events.Events.Where(e => e.StartsWith("rating", StringComparison.Ordinal)));
        Assert.Equal(ShowPopup.Win, s.Popups.showPopup);
        Assert.False(rating.click);
    }

    [Fact]
    public void A_due_prompt_comes_before_the_win_popup_and_closing_it_leaves_the_game_unrated()
    {
        using var s = new PopupScene();
        // The prompt is due when it is switched on and enough levels have been passed: two counts
        // of 1 meet the threshold of 2.
        s.Host.Remote().game_play_poup_rate_value = true;
        s.Host.Remote().game_play_level_pass_to_rate_value = 2;
        s.PlayerData.SetCountLevelRate(1);
        s.PlayerData.SetCountLevelRate(1);
        // With no interstitial ready, no advert comes into this sequence.
        s.Ads.IsInterstitialLoaded = false;

        s.Popups.ShowVictory();
        s.Host.StepSeconds(2f);
        Assert.Equal(ShowPopup.Rate, s.Popups.showPopup);
        // The count is back at zero once the prompt is up, so the next one has to be earned
        // afresh.
        Assert.Equal(0, s.PlayerData.GetCountLevelRate());

        // The second close must do nothing, which the single closing sound below confirms.
        s.Rating.HidePopup(true);
        s.Rating.HidePopup(true);
        s.Host.StepSeconds(1f);
        Assert.Equal(ShowPopup.Win, s.Popups.showPopup);
        Assert.Equal(0, s.PlayerData.GetValueRate());
        Assert.Single(s.Whats, w => w == "Eff_UIPopupClose");
    }

    /// <summary>
    /// Waits a second for the popup to open and checks that it did, so a failure to open shows up
    /// here and not in a later check.
    /// </summary>
    private static UIPopupRating OpenRating(PopupScene s)
    {
        s.Popups.DoShowPopup(ShowPopup.Rate, true);
        s.Host.StepSeconds(1f);
        Assert.Equal(ShowPopup.Rate, s.Popups.showPopup);
        return s.Rating;
    }
}
