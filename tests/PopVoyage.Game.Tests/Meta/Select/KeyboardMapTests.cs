/*
 * Drives the level-select map with scripted key events and no pointer. Press queues timed key-down
 * and key-up pairs on the headless host and steps past the last of them, so the assertions read a
 * screen that has already had its input.
 */
using PopVoyage.Engine.Input;
using PopVoyage.Game.Map;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Select;

public sealed class KeyboardMapTests
{
    /// <summary>
    /// Each call installs a new input source with times counted from zero. Two keys go down at 0
    /// and 0.1 s, each released 0.05 s later, and the host then runs 0.3 s.
    /// </summary>
    private static void Press(SelectScreenScene map, params Key[] keys)
    {
        var events = new List<InputEvent>();
        double t = 0;
        foreach (var key in keys)
        {
            events.Add(new(t, InputEventKind.KeyDown, Key: key));
            events.Add(new(t + 0.05, InputEventKind.KeyUp, Key: key));
            t += 0.1;
        }
        map.Host.Host.InputSource = new ScriptedInputSource(events);
        map.Seconds((float)t + 0.1f);
    }

    [Fact]
    public void The_keys_alone_lead_to_my_level_and_open_its_popup_and_escape_closes_it()
    {
        using var map = new SelectScreenScene(before: m => m.PlayerData.CurrentLevel = 14);
        var screen = map.Screen;
        var focus = map.Host.Host.UI.Focus;

        Press(map, Key.Up, Key.Right);
        Assert.Equal("CurrentLevel", focus.Target?.Node.Name);
        Press(map, Key.Enter);
        map.Seconds(screen.timeShowPopup);
        Assert.Equal(UISelectLevelController.ShowPopup.SelectLevel, screen.showPopup);
        Assert.Equal("Level 14", screen.levelNumberTxt!.Text);

        Press(map, Key.Escape);
        map.Seconds(screen.timeHidePopup + 0.1f);
        Assert.Equal(UISelectLevelController.ShowPopup.None, screen.showPopup);
    }
}
