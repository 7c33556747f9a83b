/*
 * Builds the settings and rating popups and the top bar button that opens the settings through the
 * controller. Both popups start from a switched-off card, and their components receive the images,
 * sprites and nodes they work on later. Round makes the icon buttons for all three, and its
 * returned image is what the popups keep for the sound, music and star buttons. Handlers are bound
 * while building, so whatever they capture must be assigned before a press can matter.
 */
using System.Numerics;
using PopVoyage.Art.Select;
using PopVoyage.Art.Settings;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Content;
using PopVoyage.Game.Level;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Popups;

public static partial class PopupBuilder
{
    /// <summary>
    /// The step is the star's size plus a gap of 10, so neighbouring stars never share a touch
    /// area.
    /// </summary>
    private const float RoundSize = 140f, StarSize = 96f, StarStep = 106f;

    // two rows of round buttons: the switches and the policy link, then replay and the map
    private static UIPopupSettings BuildSettings(Node layer)
    {
        var root = Stretched("UIPopupSettings", layer);
        var settings = root.Node.AddComponent<UIPopupSettings>();
        var card = Card("Content", root.Node, new Vector2(620f, 840f));
        settings.popupContent = card;
        Text(card.Node, "Title", "Settings", new Vector2(0f, 330f), 62f);
        // The button straddles the card's corner: its edges reach 318 and 428 from the centre, the
        // card's 310 and 420.
        Round(card.Node, "Close", SelectSprites.Close, new Vector2(270f, 380f), 96f, () => settings.HidePopup(true));

        // The sprite for on comes first and the one for off second, in both pairs; the popup gets
        // them by position, so keep the order.
        settings.soundFxSprs = [SettingsSprites.SoundOn, SettingsSprites.SoundOff];
        settings.musicSprs = [SettingsSprites.MusicOn, SettingsSprites.MusicOff];
        settings.soundFxBtn = Round(card.Node, "Sound", SettingsSprites.SoundOn, new Vector2(-190f, 150f), RoundSize, () => settings.ToggleSound(true), "Sound");
        settings.musicBtn = Round(card.Node, "Music", SettingsSprites.MusicOn, new Vector2(0f, 150f), RoundSize, () => settings.ToggleMusic(true), "Music");
        Round(card.Node, "Policy", SettingsSprites.Policy, new Vector2(190f, 150f), RoundSize, settings.OpenPolicyWeb, "Privacy");
        Round(card.Node, "Replay", SettingsSprites.Replay, new Vector2(-110f, -100f), RoundSize, settings.BtnReplaySetting, "Replay");
        Round(card.Node, "Home", SettingsSprites.Home, new Vector2(110f, -100f), RoundSize, settings.BtnHomeSetting, "Map");
        // made last, the cards lie over the settings and leave with them; the save buttons belong to the map
        UIAssistsPanel? assists = null;
        // The two handlers capture the variable and not its present null, so they see the panel
        // assigned below. The panel has to be built after these buttons to lie over them, which is
        // why it can't simply be created first.
        BigButton(card.Node, "Assists", "blue", "Assists", new Vector2(-140f, -300f), new Vector2(260f, 110f), () => assists?.Open());
        BigButton(card.Node, "Keys", "blue", "Keys", new Vector2(140f, -300f), new Vector2(260f, 110f), () => assists?.OpenKeys());
        assists = AssistsPanelBuilder.Build(card.Node, saveFile: null);
        return settings;
    }

    // five stars over the prompt; the first star chosen swaps the prompt for the submit button
    private static UIPopupRating BuildRating(Node layer)
    {
        var root = Stretched("UIPopupRating", layer);
        var rating = root.Node.AddComponent<UIPopupRating>();
        var card = Card("Content", root.Node, new Vector2(620f, 640f));
        rating.popupContent = card;
        Text(card.Node, "Title", "Enjoying the game?", new Vector2(0f, 230f), 46f, 500f);
        Round(card.Node, "Close", SelectSprites.Close, new Vector2(270f, 280f), 96f, () => rating.HidePopup(true));

        // The filled star is at index 0 and the empty one at 1; all five stars start out empty.
        rating.starSprs = ["ui_star", "ui_star_empty"];
        rating.starImgs = new Image[5];
        for (int i = 0; i < rating.starImgs.Length; i++)
        {
            // A fresh variable for each pass gives each handler its own number, 1 to 5. Capturing
            // i instead would make every star report 5, the value left when the loop ends.
            int count = i + 1;
            // Taking 2 from the index centres the row: the stars stand at x -212, -106, 0, 106 and
            // 212.
            var position = new Vector2((i - 2) * StarStep, 80f);
            rating.starImgs[i] = Round(card.Node, "Star" + count, "ui_star_empty", position, StarSize, () => rating.StarOnClick(count));
        }
        rating.textObj = Text(card.Node, "Prompt", "Tap a star to rate us!", new Vector2(0f, -90f), 40f).Node;
        // The popup keeps the button's RectTransform, not the button, so it is fetched from the
        // node; the prompt above is kept as a plain node.
        rating.rateBtn = BigButton(card.Node, "Submit", "green", "Submit", new Vector2(0f, -170f), new Vector2(360f, 130f), rating.SubmitRating)
            .Node.GetComponent<RectTransform>()!;
        rating.rateBtn.Node.SetActive(false);
        return rating;
    }

    // in the top bar, where a touch never aims the launcher
    private static void BuildSettingsButton(UIPopupController ctr, GameStage stage) =>
        Round(stage.TopBar.Node, "SettingsButton", SelectSprites.Gear, HudValues.SettingsButtonPosition, HudValues.SettingsButtonSize,
            () => ctr.DoShowPopup((int)UIPopupController.ShowPopup.Settings));

    /// <summary>
    /// Makes a square picture that takes touches and runs onClick. The caption is a child of the
    /// button, so it moves and hides with it, centred 26 below the lower edge: at size 140 that is
    /// y -96. With a null caption no label is made, as for the stars and close buttons.
    /// </summary>
    private static Image Round(Node parent, string name, string sprite, Vector2 position, float size, Action onClick, string? caption = null)
    {
        var rect = Rect(name, parent, position, new Vector2(size, size));
        var image = Picture(rect, sprite, Color.White, blocksPointer: true);
        rect.Node.AddComponent<Button>().OnClick += onClick;
        if (caption != null) Text(rect.Node, "Caption", caption, new Vector2(0f, -size / 2f - 26f), 36f, 220f);
        return image;
    }
}
