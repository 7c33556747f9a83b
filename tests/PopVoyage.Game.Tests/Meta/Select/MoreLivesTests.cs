/*
 * Checks how the refill popup opens, pays out and closes. It is reached either from Play without
 * lives or through AddLive, and its reward arrives through Reward, which the fake ads call for a
 * video watched to the end. Lives are credited only after the hearts' flight, so the tests step
 * the host before counting them.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Map;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Select;

public sealed class MoreLivesTests
{
    [Fact]
    public void Play_without_lives_keeps_the_dimming_and_offers_the_refill_instead()
    {
        using var map = new SelectScreenScene(lives: 0);
        var screen = map.Screen;
        screen.ShowPopupSelectLevel(5, true);
        map.Seconds(screen.timeShowPopup);
        screen.PlayButtonClick();
        map.Seconds(screen.timeHidePopup + 0.1f);

        Assert.Empty(map.GameStarts);
        Assert.Equal(UISelectLevelController.ShowPopup.MoreLives, screen.showPopup);
        Assert.True(screen.fromPopupPlay);
        // The shared dimming panel stays on while one popup replaces the other beneath it.
        Assert.True(screen.panelPopup!.ActiveSelf);
        Assert.False(screen.popupSelectLevel!.Node.ActiveSelf);
        Assert.True(screen.popupMoreLives!.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void The_refill_grants_full_lives_only_for_a_video_watched_to_the_end(bool watched, int livesAfter)
    {
        using var map = new SelectScreenScene(lives: 0);
        map.Ads.WatchToEnd = watched;
        var screen = map.Screen;
        screen.ShowPopupSelectLevel(5, true);
        screen.PlayButtonClick();
        map.Seconds(screen.timeHidePopup + 0.1f);
        screen.WatchVideo();
        // This flag makes the fake video pay out through Reward, and it is set whether or not the
        // video is watched to the end.
        Assert.True(map.GameManager.showReFillVideo);
        map.Seconds(3f);

        Assert.Equal(livesAfter, map.PlayerData.GetLives());
        // after a refill the level popup comes back for the same level
        var expected = watched ? UISelectLevelController.ShowPopup.SelectLevel : UISelectLevelController.ShowPopup.MoreLives;
        Assert.Equal(expected, screen.showPopup);
        Assert.Equal("Level 5", screen.levelNumberTxt!.Text);
        Assert.False(screen.rewardProcessing);
    }

    [Fact]
    public void A_second_reward_during_the_hearts_flight_is_ignored()
    {
        using var map = new SelectScreenScene(lives: 2);
        var screen = map.Screen;
        screen.AddLive(true);
        screen.Reward();
        // Counts the living heart effects at the scene's root; a second accepted reward would add
        // another.
        int effects() => map.Host.Scenes.Active!.Roots.Count(n => n.Name == "LiveBonus" && !n.IsDestroyed);
        Assert.Equal(1, effects());
        screen.Reward();
        Assert.Equal(1, effects());
        // three hearts: 0.35 + 0.5 + 0.3 + 0.1 + 0.2
        map.Seconds(1.4f);
        // The flight takes 1.45 s in all, so after 1.4 s the lives are still 2, and another 0.1 s
        // brings them to 5.
        Assert.Equal(2, map.PlayerData.GetLives());
        map.Seconds(0.1f);
        Assert.Equal(5, map.PlayerData.GetLives());
    }

    [Fact]
    public void The_refill_popup_does_not_open_with_full_lives()
    {
        using var map = new SelectScreenScene(lives: 5);
        map.Screen.AddLive(true);
        Assert.Equal(UISelectLevelController.ShowPopup.None, map.Screen.showPopup);
    }
}
