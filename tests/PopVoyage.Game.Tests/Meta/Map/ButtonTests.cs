/*
 * Checks how a level button looks for a given progress and when a tap on it leads to a popup
 * request. The display tests make a loose button through the spawner's buttonPrefab and call
 * RefreshDisplay themselves, so they need no scrolling. The tap tests use buttons the spawner has
 * placed, so ViewAt must first bring the level near, or Button finds none. Requests arrive through
 * the scene's hooks and collect in map.Popups.
 */
using System.Numerics;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Map;

public sealed class ButtonTests
{
    [Theory]
    // best won, current, level shown, open?, look
    [InlineData(1, 1, 1, true, "map_button_current")]
    [InlineData(1, 1, 2, true, "map_button_open")]
    [InlineData(1, 1, 3, false, "map_button_locked")]
    [InlineData(10, 4, 11, true, "map_button_open")]
    [InlineData(10, 4, 12, false, "map_button_locked")]
    [InlineData(3, 9, 9, true, "map_button_current")] // a locked level that is the current one shows open
    public void Open_locked_and_current_follow_the_progress_store(int best, int current, int level, bool open, string look)
    {
        // Levels open up to one past the best won: with best 10, level 11 is open and level 12 is
        // locked.
        using var map = new MapScene(best, current);
        var button = map.Spawner.buttonPrefab!();
        button.RefreshDisplay(level, map.PlayerData);
        Assert.Equal((open, look, open), (button.isUnlocked, button.sprButton!.SpriteName, button.starObj!.ActiveSelf));
        Assert.Equal(level.ToString(), button.levelNumber!.Text);
    }

    [Fact]
    public void A_level_past_the_shipped_set_stays_locked_whatever_the_progress()
    {
        // Best 60 and current 43 would each open level 43, so the cap of 42 alone can lock it.
        // Level 42 stays open, so the cap is inclusive.
        using var map = new MapScene(best: 60, current: 43);
        var button = map.Spawner.buttonPrefab!();
        button.shippedLevels = 42;

        button.RefreshDisplay(42, map.PlayerData);
        Assert.True(button.isUnlocked);
        button.RefreshDisplay(43, map.PlayerData);
        Assert.Equal((false, "map_button_locked"), (button.isUnlocked, button.sprButton!.SpriteName));
    }

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(3, new[] { true, true, true })]
    public void Stars_show_the_best_earned_on_the_level(int stars, bool[] earned)
    {
        using var map = new MapScene(best: 20, current: 21);
        map.PlayerData.SetNumberStar(7, stars);
        var button = map.Spawner.buttonPrefab!();
        button.RefreshDisplay(7, map.PlayerData);
        Assert.Equal(earned.Select(e => e ? "ui_star" : "ui_star_empty"), button.sprStars.Select(s => s.SpriteName));
    }

    [Fact]
    public void A_pooled_button_shown_for_another_level_forgets_the_old_one()
    {
        using var map = new MapScene(best: 20, current: 21);
        map.PlayerData.SetNumberStar(5, 3);
        var button = map.Spawner.buttonPrefab!();
        button.RefreshDisplay(5, map.PlayerData);
        // With best 20, level 40 is locked, so this refresh must also hide the stars that level 5
        // had on show.
        button.RefreshDisplay(40, map.PlayerData);
        Assert.Equal((40, false, "40"), (button.currentID, button.isUnlocked, button.levelNumber!.Text));
        Assert.False(button.starObj!.ActiveSelf);
    }

    [Fact]
    public void A_tap_bounces_the_button_then_asks_for_its_popup_and_blocks_a_second_tap_meanwhile()
    {
        using var map = new MapScene(best: 5, current: 6);
        map.ViewAt(map.Spawner.TargetPoint(4, last: true).Y);
        var button = map.Button(4)!;

        button.OnSelect();
        // OnSelect sets this shared flag at once, before a frame passes, which is why the tap on
        // level 3 in the same frame is dropped.
        Assert.True(map.Hooks.onAnimSelectButton);
        map.Button(3)!.OnSelect(); // another button while the first bounces
        map.Host.Step(5);
        Assert.True(button.Node.LocalScale.X > 1f);
        map.Host.StepSeconds(0.3f);

        Assert.Equal(new[] { 4 }, map.Popups);
        Assert.False(map.Hooks.onAnimSelectButton);
        Assert.Equal(Vector2.One, button.Node.LocalScale);
    }

    [Fact]
    public void No_tap_counts_while_next_level_is_pending_or_on_a_locked_button()
    {
        using var map = new MapScene(best: 5, current: 6);
        map.ViewAt(map.Spawner.TargetPoint(7, last: true).Y);
        // With best 5, levels run open up to 6, so 7 is locked. Level 4 is open, so the pending
        // NEXT_LEVEL is what must stop it.
        map.Button(7)!.OnSelect(); // locked
        map.GameManager.NEXT_LEVEL = true;
        map.Button(4)!.OnSelect();
        // Half a second outlasts the bounce, so a tap wrongly accepted would have reached Popups
        // by now.
        map.Host.StepSeconds(0.5f);
        Assert.Empty(map.Popups);
    }
}
