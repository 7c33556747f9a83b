/*
 * Builds the win popup: a turning light, a ribbon, a card with stars, score and Next button, and a
 * set of fireworks. Nearly all of it starts switched off, and the nodes and motions are handed to
 * UIPopupWin, which holds them for its own sequence. Creation order matters for layering, as the
 * light comes before the ribbon and card. Unlike the other popups it doesn't use Card, because its
 * content already stands at PopupValues.ContentShown.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;
using PopVoyage.Game.Level;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Popups;

public static partial class PopupBuilder
{
    private static readonly Color RibbonTint = Color.FromHex("#FFCF4A");
    /// <summary>
    /// Read by the same index as StarSizes, so both need equal lengths; the middle star is higher
    /// and larger.
    /// </summary>
    private static readonly Vector2[] StarSpots = [new(-175f, 150f), new(0f, 185f), new(175f, 150f)];
    private static readonly float[] StarSizes = [140f, 175f, 140f];

    private static UIPopupWin BuildWin(Node layer, GameStage stage)
    {
        var root = Stretched("UIPopupWin", layer);
        var win = root.Node.AddComponent<UIPopupWin>();
        win.uiTop = stage.TopBar;

        var light = Rect("LightRotate", root.Node, new Vector2(0f, 330f), new Vector2(1000f, 1000f));
        Picture(light, "popup_rays", Color.White);
        light.Node.AddComponent<RotateObj>().speed = 18f;
        light.Node.SetActive(false);
        win.lightRotate = light.Node;

        var ribbon = Rect("WinPopup", root.Node, new Vector2(0f, 440f), new Vector2(600f, 150f));
        Picture(ribbon, "ui_panel", RibbonTint);
        Text(ribbon.Node, "Title", "Level Complete!", new Vector2(0f, 4f), 66f);
        win.winPopup = ribbon.Node.AddComponent<PopupMotion>();
        ribbon.Node.SetActive(false);

        // Content and the card inside it are both switched off, so both must be switched on before
        // anything on the card shows.
        var content = Rect("Content", root.Node, PopupValues.ContentShown, new Vector2(620f, 600f));
        content.Node.SetActive(false);
        win.popupContent = content;
        var card = Stretched("Card", content.Node);
        Picture(card, "ui_panel", CardTint, blocksPointer: true);
        win.winAnim = card.Node.AddComponent<PopupMotion>();
        card.Node.SetActive(false);

        win.stars = new Engine.UI.Image[StarSpots.Length];
        for (int i = 0; i < StarSpots.Length; i++)
        {
            var size = new Vector2(StarSizes[i]);
            // The empty socket stays on and the star, made after it at the same spot and size,
            // covers it once switched on. A star not earned leaves its socket visible.
            Picture(Rect("Socket" + i, card.Node, StarSpots[i], size), "ui_star_empty", Color.White);
            var star = Rect("Star" + i, card.Node, StarSpots[i], size);
            win.stars[i] = Picture(star, "ui_star", Color.White);
            star.Node.SetActive(false);
        }

        var score = Rect("ScoreBox", card.Node, new Vector2(0f, -10f), new Vector2(420f, 150f));
        Text(score.Node, "ScoreTitle", "Score", new Vector2(0f, 40f), 40f);
        win.scoreFinal = Text(score.Node, "ScoreFinal", "0", new Vector2(0f, -25f), 80f);
        var next = BigButton(card.Node, "Next", "green", "Next", new Vector2(0f, -190f), new Vector2(380f, 130f), win.PlayNextLevel);
        win.scaleObjs = [score.Node, next.Node];
        win.fingerUI = Hand(card.Node, new Vector2(150f, -250f)).Node;

        win.winFireworks = new Node[PopupTemplates.FireworkSpots.Length];
        for (int i = 0; i < win.winFireworks.Length; i++)
        {
            var firework = PopupTemplates.Firework(i);
            // Fireworks hang from the camera, not from the popup's root, so hiding the root
            // doesn't hide them. The spot is set after parenting because it is local to the
            // camera.
            firework.SetParent(stage.Camera.Node, worldPositionStays: false);
            firework.LocalPosition = PopupTemplates.FireworkSpots[i];
            firework.SetActive(false);
            win.winFireworks[i] = firework;
        }
        return win;
    }
}
