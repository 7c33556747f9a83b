/*
 * Checks the timeline from the level's opening banner to the start of play, including bought map
 * boosters and tutorial levels. Each test calls ShowStartGame on a fresh PopupScene, steps
 * simulated time, and compares the times of recorded events. UpdateNewBullet marks the moment the
 * banner has gone, and later delays are measured from it.
 */
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Level.Popups;

public sealed class StartGameTests
{
    /// <summary>
    /// Events fall on frame boundaries, so times may differ by two and a half frames, about 0.042
    /// s, either way.
    /// </summary>
    private const float Frame = 1f / 60f, Slack = 2.5f * Frame;

    [Fact]
    public void The_banner_comes_in_holds_and_leaves_then_play_begins()
    {
        using var s = new PopupScene(level: 3);
        float t0 = s.Now;
        s.Popups.ShowStartGame();
        Assert.Equal("X4", s.Popups.targetCount.Text);
        Assert.Equal(s.Hud.targetIcon.SpriteName, s.Popups.targetImg.SpriteName);

        // By 0.6 s the banner has reached its resting place and the panel behind it is half
        // opaque.
        s.Host.StepSeconds(0.6f);
        Assert.Equal(new(0f, -20f), s.Popups.startGamePopup.AnchoredPosition);
        Assert.True(s.Popups.panelPopup.ActiveSelf);
        Assert.Equal(0.5f, s.Popups.panelPopupImg.Color.A, 3);

        // This brings the total to 4.1 s, past the start of play at about 2.25 + 1.5 = 3.75 s.
        s.Host.StepSeconds(3.5f);
        Assert.Equal(t0, s.TimesOf("Eff_UIStartGame").Single(), 3);
        Assert.InRange(s.TimesOf("Eff_UIPopupClose").Single() - t0, 1.8f - Slack, 1.8f + Slack);
        Assert.InRange(s.TimesOf("StartIdleMidAnimation").Single() - t0, 1.8f - Slack, 1.8f + Slack);
        float play = s.TimesOf("UpdateNewBullet").Single() - t0;
        Assert.InRange(play, 2.25f - Slack, 2.25f + Slack);
        Assert.DoesNotContain("RefillBoosterBar 15", s.Whats);
        Assert.False(s.Popups.startGamePopup.Node.ActiveSelf);
        Assert.Equal(GameState.State.Ingame, s.GameState.state);
        Assert.False(s.Popups.panelPopup.ActiveSelf);
    }

    [Fact]
    public void Play_begins_one_and_a_half_seconds_after_the_banner_has_gone()
    {
        using var s = new PopupScene();
        s.Popups.ShowStartGame();
        Assert.True(s.Host.StepUntil(() => s.TimesOf("UpdateNewBullet").Length > 0));
        // 1.4 s and then 1.55 s after the banner has gone lie on either side of the expected 1.5
        // s.
        s.Host.StepSeconds(1.4f);
        Assert.Equal(GameState.State.Waiting, s.GameState.state);
        s.Host.StepSeconds(0.15f);
        Assert.Equal(GameState.State.Ingame, s.GameState.state);
    }

    /// <summary>
    /// Level 20 waits 1 s instead of 0.5 s because the booster bar is refilled first, which happens
    /// only above level 15.
    /// </summary>
    public static TheoryData<int, MapBoosterType[], string[], float> Boosters => new()
    {
        // level, bought, what applies in order, seconds after the banner has gone
        { 3, [MapBoosterType.BonusMove, MapBoosterType.BonusSwap], ["Eff_MapBooster", "ActiveSecondPreloadBubble"], 0.5f },
        { 3, [MapBoosterType.BonusSwap, MapBoosterType.BonusMove], ["ActiveSecondPreloadBubble", "Eff_MapBooster"], 0.5f },
        { 20, [MapBoosterType.BonusMove], ["Eff_MapBooster"], 1f },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void Map_boosters_apply_in_the_order_bought_after_the_banner(int level, MapBoosterType[] bought, string[] order, float after)
    {
        using var s = new PopupScene(level);
        s.PlayerData.currentMapBoosters.AddRange(bought);
        s.Popups.ShowStartGame();
        // Long enough for the slowest single booster: at level 20 the banner goes at 2.25 s, the
        // effect starts at 3.25 s and the moves arrive at 5.75 s.
        s.Host.StepSeconds(7f);

        float gone = s.TimesOf("UpdateNewBullet").Single();
        string[] applied = [.. s.Whats.Where(w => w is "Eff_MapBooster" or "ActiveSecondPreloadBubble")];
        Assert.Equal(order, applied);
        Assert.InRange(s.TimesOf(order[0]).Single() - gone, after - Slack, after + Slack);
        // the extra moves arrive 2 s (plus the booster bar's pause) after the effect starts
        float effect = s.TimesOf("Eff_MapBooster").Single();
        // With after = 0.5 the moves come 2 s after the effect, with after = 1 they come 2.5 s
        // after it.
        Assert.InRange(s.TimesOf("GrantMoves 3").Single() - effect, after + 1.5f - Slack, after + 1.5f + Slack);
        // The list is emptied once applied, so a purchase counts for one start only.
        Assert.Empty(s.PlayerData.currentMapBoosters);
        Assert.Equal(level > 15, s.Whats.Contains("RefillBoosterBar 15"));
    }

    [Fact]
    public void A_tutorial_level_opens_its_tutorial_instead_of_starting_play()
    {
        using var s = new PopupScene(level: 2);
        // Must be set before ShowStartGame, which then hands the level to onShowHelp and leaves
        // the state at Waiting.
        s.GameManager.HELP_GAME = true;
        int? help = null;
        s.Popups.onShowHelp = level => help = level;
        s.Popups.ShowStartGame();
        s.Host.StepSeconds(5f);
        Assert.Equal(2, help);
        Assert.DoesNotContain("UpdateNewBullet", s.Whats);
        Assert.Equal(GameState.State.Waiting, s.GameState.state);
    }
}
