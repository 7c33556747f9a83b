/*
 * Assembles the node trees for a scene's tutorials and hands their parts to TutorialManager and
 * UIPopupTutorial, which do the work at run time. Build makes the manager's root first, since the
 * mask and the fingers hang under it, then the card on the popup layer. Manager and popup are tied
 * through popupTutorial, so a closed cut-out can ask the popup for a finger. The popup controller
 * reaches the card through its Tutorial slot and the onShowHelp callback.
 */
using System.Numerics;
using PopVoyage.Art.Tutorials;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Views.PopupKit;
using static PopVoyage.Game.Content.TutorialValues;

namespace PopVoyage.Game.Tutorials;

/// <summary>
/// Builds the game scene's tutorials: the manager with the level list, the darkening and
/// its cut-out in world space, the finger, and the card popup on the popup layer (put in
/// the switchboard's Tutorial slot). Build it before the board starts, which asks it for
/// the level's entry.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Title plus two body lines; FillCard blanks the labels an entry has no text for and drops
    /// texts beyond this count.
    /// </summary>
    private const int CardLines = 3;
    private static readonly Vector2 CardSize = new(620f, 720f);

    /// <param name="resolve">The node each tutorial point names, null where the scene has none.</param>
    public static TutorialManager Build(Engine.Scene.Scene scene, UIPopupController popups, Func<TutorialPoint, Node?> resolve)
    {
        var root = scene.CreateNode("Tutorial");
        var manager = root.AddComponent(new TutorialManager { tutorialDatas = TutorialList.Create(resolve) });
        BuildMask(manager, root);
        var popup = BuildCard(popups.Node);
        // Runs on each CreateFinger call, because DestroyFinger destroys the previous node, so a
        // finger can't be reused.
        popup.fingerTemplate = () => Finger(root);
        popup.pressAnim = FingerSkeleton.Press;
        manager.popupTutorial = popup;
        popups.uiPopupBases[(int)UIPopupController.ShowPopup.Tutorial] = popup;
        popups.onShowHelp = popup.ShowHelp;
        return manager;
    }

    private static void BuildMask(TutorialManager manager, Node root)
    {
        var masking = new Node("TutorialMasking", root);
        var cutout = new Node("HighlightMask", masking);
        // Pixels divided by pixels per unit gives world units, the size of the cut-out at scale 1.
        float size = TutorialMaskPainter.Size / TutorialMaskPainter.PixelsPerUnit;
        cutout.AddComponent(new SpriteRenderer
        {
            SpriteName = TutorialMaskPainter.Name,
            Size = new Vector2(size),
            SortingLayer = SortingLayers.UI,
            SortingOrder = MaskOrder,
        });
        // A sibling of the cut-out, not its child, so the scale tween on highlightMask leaves the
        // words alone.
        var text = new Node("HighlightText", masking).AddComponent(new TextRenderer
        {
            FontSize = HighlightTextSize,
            OutlineColor = Ink,
            OutlineWidth = HighlightTextSize * 0.12f,
            SortingLayer = SortingLayers.UI,
            SortingOrder = TextOrder,
        });
        // Must start inactive: HideHighlight takes an active masking node to mean that a highlight
        // is up.
        masking.SetActive(false);
        (manager.tutorialMasking, manager.highlightMask, manager.highlightText) = (masking, cutout, text);
    }

    private static UIPopupTutorial BuildCard(Node layer)
    {
        var root = Stretched("UIPopupTutorial", layer);
        var popup = root.Node.AddComponent<UIPopupTutorial>();
        var card = Rect("Content", root.Node, PopupValues.ContentBelow, CardSize);
        Picture(card, "ui_panel", CardTint, blocksPointer: true);
        card.Node.SetActive(false);
        popup.popupContent = card;

        var texts = new Label[CardLines];
        texts[0] = Text(card.Node, "Title", "", new Vector2(0f, 290f), 60f);
        for (int i = 1; i < CardLines; i++)
            texts[i] = Text(card.Node, "Line" + i, "", new Vector2(0f, -90f - 50f * (i - 1)), 34f, 580f);
        popup.txtHelpGame = texts;

        var picture = Rect("ImgHelpGame", card.Node, new Vector2(0f, 90f), new Vector2(TutorialCardPainters.Width, TutorialCardPainters.Height));
        popup.imgHelpGame = Picture(picture, null, Color.White);
        // Shares the picture's centre, as FillCard shows only one of the two, by the entry's
        // useAnim.
        var anim = Rect("TutorialAnim", card.Node, new Vector2(0f, 90f), new Vector2(TutorialCardPainters.TurnSize, TutorialCardPainters.TurnSize));
        Picture(anim, TutorialCardPainters.Prefix + "tutorial_turn", Color.White);
        anim.Node.AddComponent<RotateObj>().speed = CardSpinSpeed;
        anim.Node.SetActive(false);
        popup.tutorialAnim = anim.Node;

        BigButton(card.Node, "Close", "green", "Got it!", new Vector2(0f, -265f), new Vector2(320f, 120f), popup.HideHelp);
        popup.fingerUI = Hand(card.Node, new Vector2(130f, -300f));
        return popup;
    }

    private static Node Finger(Node root)
    {
        var node = new Node("Finger", root);
        // The animation has to sit on the returned node itself, where CreateFinger looks for it to
        // start the clip.
        node.AddComponent(new SkeletonAnimation(FingerSkeleton.Create())
        {
            SortingLayer = SortingLayers.UI,
            SortingOrder = FingerOrder,
        });
        return node;
    }
}
