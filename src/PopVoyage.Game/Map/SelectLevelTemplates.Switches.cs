/*
 * Fills the settings popup's slot with the sound, music and privacy buttons, whose presses go to a
 * UIPopupSettingsMap on the slot's own node. That component keeps the sound and music pictures so
 * it can repaint them when a switch changes or the popup is shown.
 */
using System.Numerics;
using PopVoyage.Art.Settings;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Map;
using static PopVoyage.Game.Content.SelectLevelValues;
using static PopVoyage.Game.Content.SelectLevelWidgets;

namespace PopVoyage.Game.Map;

public static partial class SelectLevelTemplates
{
    /// <summary>
    /// Columns -1, 0 and 1 land at x -165, 0 and 165, leaving gaps of 35; the row is 460 wide and
    /// fits the 500 of its slot.
    /// </summary>
    private const float SwitchSize = 130f, SwitchStep = 165f;

    // sound, music and the privacy link side by side, each captioned
    private static void BuildSwitches(RectTransform slot)
    {
        var switches = slot.Node.AddComponent<UIPopupSettingsMap>();
        switches.soundFxSprs = [SettingsSprites.SoundOn, SettingsSprites.SoundOff];
        switches.musicSprs = [SettingsSprites.MusicOn, SettingsSprites.MusicOff];
        switches.soundFxBtn = Switch(slot, "Sound", SettingsSprites.SoundOn, -1, "Sound", () => switches.ToggleSound(true));
        switches.musicBtn = Switch(slot, "Music", SettingsSprites.MusicOn, 0, "Music", () => switches.ToggleMusic(true));
        // The returned picture is dropped, since this button has no on and off state to repaint.
        Switch(slot, "Policy", SettingsSprites.Policy, 1, "Privacy", switches.OpenPolicyWeb);
    }

    private static Image Switch(RectTransform slot, string name, string sprite, int column, string caption, Action onClick)
    {
        var button = IconButton(slot.Node, name, sprite, new Vector2(column * SwitchStep, 20f), SwitchSize, onClick);
        // The caption's centre lies at -130 / 2 - 24 = -89 from the button's, so its 50-unit box
        // starts about at the button's lower edge.
        Text(button.Node, "Caption", caption, new Vector2(0f, -SwitchSize / 2f - 24f), new Vector2(200f, 50f), 34f, BrownInk, outline: 0f);
        return button.Node.GetComponent<Image>()!;
    }
}
