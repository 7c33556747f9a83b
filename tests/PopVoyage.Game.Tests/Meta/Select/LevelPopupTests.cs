/*
 * Checks the level popup of the select screen: what it shows for a level, and what its chest costs
 * and grants. Each test builds its own SelectScreenScene and calls the screen controller directly
 * instead of tapping the map. Where a result depends on the popup's or the chest's timing, the
 * host is stepped for that long first. The flags on the fake ads decide which way the chest goes.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Map;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Select;

public sealed class LevelPopupTests
{
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(7, 2, false)]
    [InlineData(8, 3, true)]
    [InlineData(12, 1, true)]
    public void The_popup_shows_the_tapped_level_its_stars_and_the_chest_from_level_8(int level, int stars, bool chest)
    {
        // The stars are stored in the before callback, which runs ahead of the scene load, so the
        // screen finds them from its first frame.
        using var map = new SelectScreenScene(before: m => m.PlayerData.SetNumberStar(level, stars));
        var screen = map.Screen;
        screen.ShowPopupSelectLevel(level, true);
        map.Seconds(screen.timeShowPopup);

        Assert.Equal(UISelectLevelController.ShowPopup.SelectLevel, screen.showPopup);
        Assert.Equal("Level " + level, screen.levelNumberTxt!.Text);
        Assert.Equal(level, map.PlayerData.CurrentLevel);
        var shown = screen.starImages.Select(s => s.SpriteName).ToArray();
        // Images with an index below the star count are lit: 2 stars expect ui_star, ui_star,
        // ui_star_empty.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars ? "ui_star" : "ui_star_empty"), shown);
        Assert.Equal(chest, screen.chestButton!.ActiveSelf);
        Assert.Equal(!chest, screen.chestLocked!.ActiveSelf);
        // the hint finger points at the chest only on the level that introduces it
        Assert.Equal(level == GameDefine.MAP_BOOSTER_LEVEL, screen.tutFinger!.Node.ActiveSelf);
    }

    // read from the shipped level files
    [Theory]
    [InlineData(2, "Clear the top row")]
    [InlineData(12, "Drop the buddies")]
    public void The_popup_says_the_levels_goal(int level, string goal)
    {
        using var map = new SelectScreenScene();
        map.Screen.ShowPopupSelectLevel(level, true);
        Assert.Equal(goal, map.Screen.goalTxt!.Text);
    }

    [Fact]
    public void Play_loads_the_level_with_the_chest_booster_and_reopening_forgets_an_unused_one()
    {
        using var map = new SelectScreenScene();
        var screen = map.Screen;
        screen.ShowPopupSelectLevel(9, true);
        screen.OpenChest();
        map.Seconds(0.2f);
        screen.OpenChest(); // one chest per opening of the popup
        map.Seconds(2f);
        var granted = map.PlayerData.currentMapBoosters.ToList();
        Assert.Single(granted);
        // Gift image 0 belongs to BonusSwap and image 1 to any other booster, so 1 - giftShown is
        // the one that must stay hidden.
        int giftShown = granted[0] == MapBoosterType.BonusSwap ? 0 : 1;
        Assert.True(screen.chestGifts[giftShown]!.Node.ActiveSelf);
        Assert.False(screen.chestGifts[1 - giftShown]!.Node.ActiveSelf);

        screen.HidePopupSelectLevel(true);
        map.Seconds(screen.timeHidePopup);
        screen.ShowPopupSelectLevel(10, true);
        // The first chest's booster went unused, so reopening must empty the list; otherwise the
        // game would start with two.
        Assert.Empty(map.PlayerData.currentMapBoosters);
        screen.OpenChest();
        map.Seconds(2f);
        // Copied before Play, so later changes to the player's list cannot alter the expected
        // value.
        var chosen = map.PlayerData.currentMapBoosters.ToList();

        screen.PlayButtonClick();
        map.Seconds(screen.timeHidePopup + 0.1f);
        // The outer array has one element, so this also proves that the game scene was started
        // exactly once.
        Assert.Equal(new[] { chosen }, map.GameStarts);
    }

    [Theory]
    [InlineData(true, false, "video OpenChest_SelectLevel")]
    [InlineData(false, true, "interstitial OpenChest_SelectLevel forced=True")]
    [InlineData(false, false, null)]
    public void After_level_8_the_chest_costs_a_video_else_an_interstitial_else_nothing(bool video, bool interstitial, string? shown)
    {
        using var map = new SelectScreenScene();
        map.Ads.VideoReady = video;
        map.Ads.InterstitialReady = interstitial;
        map.Screen.ShowPopupSelectLevel(9, true);
        map.Screen.OpenChest();
        // The whole list is compared, so an extra ad fails the test as well as a wrong one; null
        // stands for no ad at all.
        Assert.Equal(shown == null ? [] : new[] { shown }, map.Ads.Shown);
        Assert.Single(map.PlayerData.currentMapBoosters);
    }

    [Fact]
    public void A_chest_video_closed_early_opens_nothing()
    {
        using var map = new SelectScreenScene();
        map.Ads.VideoReady = true;
        // With this off, the fake records the video but returns before any payout or close
        // callback, so the chest never gets its go-ahead.
        map.Ads.WatchToEnd = false;
        map.Screen.ShowPopupSelectLevel(9, true);
        map.Screen.OpenChest();
        map.Seconds(2f);
        Assert.Empty(map.PlayerData.currentMapBoosters);
    }

    [Fact]
    public void The_free_chest_of_level_8_shows_no_ad()
    {
        using var map = new SelectScreenScene();
        // A video is ready, so an empty list of shown ads is due to the level and not to a lack of
        // fill.
        map.Ads.VideoReady = true;
        map.Screen.ShowPopupSelectLevel(GameDefine.MAP_BOOSTER_LEVEL, true);
        map.Screen.OpenChest();
        Assert.Empty(map.Ads.Shown);
        Assert.Single(map.PlayerData.currentMapBoosters);
        Assert.False(map.Screen.tutFinger!.Node.ActiveSelf);
    }
}
