/*
 * Checks the victory sequence: bonus points, bonus shots for moves left, stored records, analytics
 * events, landing stars and the way to the next level. Most tests start with ShowVictory and step
 * past its delays, while the star test opens the win popup directly to leave that sequence out.
 * Recorded event times are compared with a tolerance of 0.04 s. Records may only rise, and
 * repeated calls must count once.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Level.Popups;

public sealed class WinTests
{
    /// <summary>
    /// The share is the gap to gold divided by the moves: (6000 - 3000) / 12 = 250, and 6001 / 10 =
    /// 600.1 becomes 601. A share of 10 / 10 = 1 gives way to the plain 50. With 5 moves the share
    /// would be 1200, yet the plain 50 applies.
    /// </summary>
    [Theory]
    [InlineData(12, 3000, 6000, 250)] // many moves left: the bonus alone reaches gold
    [InlineData(5, 0, 6000, 50)]      // few moves: the plain bonus whatever the score
    [InlineData(10, 5990, 6000, 50)]  // the share of the gap is below the plain bonus
    [InlineData(12, 7000, 6000, 50)]  // gold already reached
    [InlineData(10, 0, 6001, 601)]    // the share rounds up
    public void Bonus_bubbles_are_worth_the_plain_bonus_or_the_share_of_the_gap_to_gold(int moves, int score, int gold, int points) =>
        Assert.Equal(points, UIPopupController.BonusPointsPerBubble(moves, score, gold));

    [Fact]
    public void The_win_runs_once_and_records_stars_progress_and_its_events()
    {
        using var s = new PopupScene(level: 7);
        // The stored best level and star count start below this win's 7 and 2, so both have to
        // rise.
        s.PlayerData.BestLevelFinish = 5;
        s.PlayerData.SetNumberStar(7, 1);
        s.Hud.countStar = 2;
        s.Hud.score.Add(2400);
        // the popup opens 1.85 s later (1.5 s, then the interstitial's pause): 90 s played
        s.Popups.durationPlay = s.Host.Host.Time.UnscaledTime - 88;
        float t0 = s.Now;

        s.Popups.ShowVictory();
        // The repeated call must change nothing: one win is counted and the events below are sent
        // once.
        s.Popups.ShowVictory();
        s.Host.StepSeconds(2f);

        Assert.Equal(1, s.GameManager.winNumberCount);
        Assert.Equal(7, s.PlayerData.BestLevelFinish);
        Assert.Equal(UIPopupController.ShowPopup.Win, s.Popups.showPopup);
        Assert.Equal(2, s.PlayerData.GetNumberStar(7));
        Assert.Equal("2400", s.Popups.GetPopup<UIPopupWin>(UIPopupController.ShowPopup.Win)!.scoreFinal.Text);
        Assert.Equal(1, s.Host.RunAnalytics().countPlayWin);
        Assert.Equal(1, s.PlayerData.GetTimePlayForDuration);
        // Order matters here. The time played is 88 + 1.85 = 89.85 s, or 1.4975 minutes, reported
        // as 1.5. With a single win recorded the average equals the duration.
        Assert.Equal(
        [
            "game_scene_level_win_duration duration=Real:1.5",
            "game_scene_level_win_duration duration_avg=Real:1.5",
            "game_scene_win_star_number star_number=Integer:2",
            "game_scene_win level_name=Text:level_007",
        ], s.Events.Events);
        // with no moves left the advert and rating choice comes 1.5 s after the victory
        Assert.Single(s.Whats, w => w == "interstitial GameWin");
        Assert.InRange(s.TimesOf("interstitial GameWin").Single() - t0, 1.5f - 0.04f, 1.5f + 0.04f);
        Assert.Equal(4, s.TimesOf("Eff_ClearTop").Length);
    }

    [Fact]
    public void Fewer_stars_than_stored_and_a_lower_level_leave_the_records_alone()
    {
        using var s = new PopupScene(level: 4);
        // Both stored values are better than this win's level 4 and one star, so neither may be
        // overwritten.
        s.PlayerData.BestLevelFinish = 9;
        s.PlayerData.SetNumberStar(4, 3);
        s.Hud.countStar = 1;
        s.Popups.ShowVictory();
        s.Host.StepSeconds(2f);
        Assert.Equal(9, s.PlayerData.BestLevelFinish);
        Assert.Equal(3, s.PlayerData.GetNumberStar(4));
    }

    [Fact]
    public void Stars_land_one_by_one_and_continue_leads_to_the_map_on_the_next_level()
    {
        using var s = new PopupScene(level: 7);
        s.Hud.countStar = 3;
        s.Popups.DoShowPopup(UIPopupController.ShowPopup.Win, true);
        s.Host.StepSeconds(4f);
        // Single fails if a star's sound is missing or played twice, so the gaps below are between
        // unique moments.
        var landed = new[] { "Eff_UIStar_1", "Eff_UIStar_2", "Eff_UIStar_3" }.Select(x => s.TimesOf(x).Single()).ToArray();
        Assert.InRange(landed[1] - landed[0], 0.7f - 0.04f, 0.7f + 0.04f);
        Assert.InRange(landed[2] - landed[1], 0.7f - 0.04f, 0.7f + 0.04f);
        var win = s.Popups.GetPopup<UIPopupWin>(UIPopupController.ShowPopup.Win)!;
        Assert.All(win.stars, star => Assert.Equal(1f, star.Color.A, 3));

        // With no interstitial loaded, two frames are enough for continue to reach the map.
        s.Ads.IsInterstitialLoaded = false;
        win.PlayNextLevel();
        // A second press must not advance again: the level becomes 8, not 9, and the map is loaded
        // once.
        win.PlayNextLevel();
        s.Host.Step(2);
        Assert.Equal(8, s.PlayerData.CurrentLevel);
        Assert.True(s.GameManager.NEXT_LEVEL);
        Assert.Single(s.Whats, w => w == "load SelectLevel");
        s.GameManager.NEXT_LEVEL = false;
    }

    [Fact]
    public void Moves_left_become_bonus_shots_before_the_popup()
    {
        using var s = new PopupScene();
        // The moves left, set before the victory, decide both the number of bonus shots and how
        // long the popup is held back.
        s.GameDefine.NUMBER_SHOTS = 4;
        float t0 = s.Now;
        s.Popups.ShowVictory();
        s.Host.StepSeconds(2.5f);
        // Each bonus shot takes one move and plays one sound.
        Assert.Equal(4, s.TimesOf("UpdateMove -1").Length);
        Assert.Equal(4, s.TimesOf("Eff_BubbleShootBonus").Length);
        // d = 4 x 0.05 + 0.25 s, then 1.5 s
        Assert.InRange(s.TimesOf("interstitial GameWin").Single() - t0, 1.95f - 0.04f, 1.95f + 0.04f);
    }
}
