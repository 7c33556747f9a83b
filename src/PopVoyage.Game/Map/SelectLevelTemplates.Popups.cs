/*
 * Builds the level, more-lives and settings popups, storing the parts that change later in the
 * UISelectLevelController and wiring the buttons to its methods. Build calls these methods after
 * the dimming panel is made, so the popups lie over it, and adds the controller to the root only
 * after they have all filled in its fields. Within a popup too, the order of creation decides what
 * covers what.
 */
using System.Numerics;
using PopVoyage.Art.Select;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Content;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Map;
using static PopVoyage.Game.Content.SelectLevelValues;
using static PopVoyage.Game.Content.SelectLevelWidgets;

namespace PopVoyage.Game.Map;

public static partial class SelectLevelTemplates
{
    /// <summary>
    /// Read in step with StarSizes, which needs an entry for each slot. The middle star sits 25
    /// units higher and is 26 larger than its neighbours.
    /// </summary>
    private static readonly Vector2[] StarSlots = [new(-150f, 250f), new(0f, 275f), new(150f, 250f)];
    private static readonly float[] StarSizes = [110f, 136f, 110f];

    // "Level N", its stars, the booster chest (or its padlock) with the gifts, the hint finger and Play
    private static void BuildLevelPopup(Node root, UISelectLevelController screen)
    {
        // The title label comes back through the out parameter and is kept as levelNumberTxt, so
        // the screen can replace the plain "Level" with the level's number.
        var popup = Popup(root, "PopupSelectLevel", LevelPopupSize, "Level", () => screen.HidePopupSelectLevel(true), out var title);
        screen.popupSelectLevel = popup;
        screen.levelNumberTxt = title;
        var stars = new Image[StarSlots.Length];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = Picture(popup.Node, "Star" + i, "ui_star_empty", StarSlots[i], new Vector2(StarSizes[i]));
        screen.starImages = stars;
        screen.goalTxt = Text(popup.Node, "Goal", "", new Vector2(0f, 132f), new Vector2(560f, 60f), 40f, BrownInk, outline: 0f);

        var chest = Rect(popup.Node, "Chest", ChestPosition, new Vector2(300f, 300f));
        screen.chestObj = chest.Node;
        var tap = Picture(chest.Node, "ChestButton", "white", Vector2.Zero, new Vector2(280f, 280f), takesPresses: true);
        // Fully transparent, yet it still takes presses: it is the tap area for the chest, whose
        // drawing is a skeleton and not a UI picture.
        tap.Color = tap.Color.WithAlpha(0f);
        tap.Node.AddComponent<Button>().OnClick += screen.OpenChest;
        screen.chestButton = tap.Node;
        // the chest lives on its button, so a level without one shows only the padlock
        screen.chestAnim = Chest(tap.Node);
        // Padlock, video mark and gifts hang beside the tap node and not under it, so they can
        // show while the chest itself is hidden.
        screen.chestLocked = Picture(chest.Node, "ChestLocked", SelectSprites.ChestLocked, new Vector2(0f, -10f), new Vector2(260f, 240f)).Node;
        screen.adsIcon = Picture(chest.Node, "AdsIcon", SelectSprites.VideoMark, new Vector2(140f, -110f), new Vector2(90f, 90f)).Node;
        // OpenBoostChest relies on this order, taking gift 0 for BonusSwap and gift 1 for
        // BonusMove; swapping them would show a gift other than the one granted.
        for (int i = 0; i < 2; i++)
        {
            var gift = Picture(chest.Node, "Gift" + i, i == 0 ? SelectSprites.GiftSwap : SelectSprites.GiftMove, GiftPosition, new Vector2(150f, 150f));
            // Must start hidden, because OpenChest takes a visible gift to mean the chest has been
            // opened and ignores the tap.
            gift.Node.SetActive(false);
            screen.chestGifts[i] = gift.RectTransform;
        }

        TextButton(popup.Node, "PlayButton", "green", "Play", new Vector2(0f, -300f), new Vector2(380f, 140f), screen.PlayButtonClick);
        // Made last so that it lies over the chest and Play.
        var finger = Picture(popup.Node, "TutFinger", SelectSprites.Finger, FingerPos[0], new Vector2(120f, 120f));
        finger.Node.SetActive(false);
        screen.tutFinger = finger.RectTransform;
    }

    // a big heart, a line of text and the watch button
    private static void BuildMoreLivesPopup(Node root, UISelectLevelController screen)
    {
        var popup = Popup(root, "PopupMoreLives", SmallPopupSize, "More Lives", () => screen.ExitPopupMoreLive(true), out _);
        var heart = Picture(popup.Node, "Heart", SelectSprites.Heart, new Vector2(0f, 100f), new Vector2(230f, 230f));
        Text(heart.Node, "Full", "+" + Core.GameDefine.MAX_LIVE, new Vector2(0f, 6f), new Vector2(200f, 100f), 72f, outline: 5f);
        Text(popup.Node, "Offer", "Watch a video to fill up your lives!", new Vector2(0f, -60f), new Vector2(520f, 90f), 34f, BrownInk, outline: 0f);
        // The leading spaces push the word right to make room for the video mark, which covers x
        // from -150 to -70 on a button reaching from -180 to 180.
        var watch = TextButton(popup.Node, "WatchButton", "green", "   Watch", new Vector2(0f, -190f), new Vector2(360f, 130f), screen.WatchVideo);
        Picture(watch.Node, "VideoMark", SelectSprites.VideoMark, new Vector2(-110f, 6f), new Vector2(80f, 80f));
        screen.popupMoreLives = popup;
        screen.moreliveBtn = watch;
    }

    // the switches go in the "Switches" slot; the assists card lies over the popup and
    // leaves with it; the quit button closes the game
    private static void BuildSettingsPopup(Node root, UISelectLevelController screen, string? saveFile)
    {
        var popup = Popup(root, "PopupSettings", SmallPopupSize, "Settings", screen.HideSetting, out _);
        BuildSwitches(Rect(popup.Node, "Switches", new Vector2(0f, 60f), new Vector2(500f, 260f)));
        // Declared before the button because the button's handler captures the variable, not its
        // value: the panel assigned further down is the one a press opens.
        UIAssistsPanel? assists = null;
        TextButton(popup.Node, "AssistsButton", "blue", "Assists", new Vector2(-135f, -190f), new Vector2(250f, 120f), () => assists?.Open());
        TextButton(popup.Node, "QuitButton", "orange", "Quit", new Vector2(135f, -190f), new Vector2(250f, 120f), screen.QuitGame);
        // made last, so it lies over everything of the popup
        assists = AssistsPanelBuilder.Build(popup.Node, saveFile);
        // Reloading the map scene builds the screen afresh after an import. The loading manager is
        // looked up at that moment, and without one nothing is reloaded.
        assists.afterImport = () => assists.Host.Services.Find<LoadingManager>()?.LoadScene(Core.GameManager.SCENE_SELECTMAP);
        screen.popupSettings = popup;
    }
}
