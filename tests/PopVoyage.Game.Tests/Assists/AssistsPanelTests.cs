/*
 * Plays a level on the headless host, opens the assists card through the settings popup and checks
 * that the card's labels, the stored integers and the running level agree. xUnit builds a new
 * instance for each test, so each starts with its own level and an empty store. OpenPanel has to
 * run before Press, which looks its buttons up on the opened card. The test of damaged values
 * writes to the store and reads the settings directly, with no level opened.
 */
using PopVoyage.Engine.UI;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>The assists card of the level's settings: its buttons, what they store, and what a fresh or damaged store reads as.</summary>
public sealed class AssistsPanelTests : IDisposable
{
    private readonly AssistedLevel level = new();

    public void Dispose() => level.Dispose();

    private UIAssistsPanel OpenPanel()
    {
        level.Open(2);
        var panel = level.OpenAssists();
        Assert.True(panel.Node.ActiveInHierarchy);
        return panel;
    }

    /// <summary>
    /// The button's node is named after its row plus "Value", so "Aim guide" looks up "Aim
    /// guideValue" and the row text must match exactly.
    /// </summary>
    private static void Press(UIAssistsPanel panel, string row) => panel.Node.Find(row + "Value")!.GetComponent<Button>()!.Click();

    [Fact]
    public void A_fresh_store_has_symbols_on_undo_off_and_normal_aim_and_speed()
    {
        var panel = OpenPanel();
        Assert.Equal(("On", "Off", "Normal", "1x"), (panel.symbolsValue.Text, panel.undoValue.Text, panel.aimValue.Text, panel.speedValue.Text));
        Assert.Null(panel.saveMessage);
    }

    [Fact]
    public void Each_button_steps_its_assist_shows_it_and_stores_it()
    {
        var panel = OpenPanel();
        Press(panel, "Colour symbols");
        Press(panel, "Undo a shot");
        Press(panel, "Aim guide");
        Press(panel, "Game speed");
        // The second press wraps round: speed starts at index 1 (1x), goes to 2 (1.5x), then to 0
        // (0.75x).
        Press(panel, "Game speed");

        Assert.Equal(("Off", "On", "Full", "0.75x"), (panel.symbolsValue.Text, panel.undoValue.Text, panel.aimValue.Text, panel.speedValue.Text));
        Assert.Equal((0, 1, 2, 0), (level.store.GetInt(StoreKeys.SETTING_COLOR_SYMBOLS), level.store.GetInt(StoreKeys.SETTING_UNDO),
            level.store.GetInt(StoreKeys.SETTING_AIM_GUIDE), level.store.GetInt(StoreKeys.SETTING_GAME_SPEED)));
        // the running level follows at once
        level.host.Step(2);
        Assert.Equal(0.75f, level.host.Host.Time.TimeScale);
    }

    [Fact]
    public void The_card_goes_with_the_settings_and_opens_closed_next_time()
    {
        var panel = OpenPanel();
        var settings = level.host.Get<UIPopupController>().GetPopup<UIPopupSettings>(UIPopupController.ShowPopup.Settings)!;
        settings.HidePopup(true);
        level.host.StepSeconds(1.5f);
        Assert.False(panel.Node.ActiveInHierarchy);

        level.host.Get<UIPopupController>().DoShowPopup(UIPopupController.ShowPopup.Settings, true);
        level.host.StepSeconds(1f);
        // The settings' own content must be showing, otherwise the next check would also pass with
        // the whole popup hidden.
        Assert.True(settings.popupContent.Node.ActiveInHierarchy);
        Assert.False(panel.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Stored_values_out_of_range_read_as_the_defaults()
    {
        level.store.SetInt(StoreKeys.SETTING_AIM_GUIDE, 9);
        level.store.SetInt(StoreKeys.SETTING_GAME_SPEED, -1);
        // Text under a key that is read as a switch counts as damaged too, and symbols fall back
        // to on.
        level.store.SetString(StoreKeys.SETTING_COLOR_SYMBOLS, "yes");

        Assert.Equal((AimGuideLength.Normal, 1f, true), (level.Settings.AimGuide, level.Settings.GameSpeed, level.Settings.ColorSymbols));
    }
}
