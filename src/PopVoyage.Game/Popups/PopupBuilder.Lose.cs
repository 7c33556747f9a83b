/*
 * Builds the lose and quit popups for Build, which stores them in the controller's slots. Each
 * gets a root stretched over the layer, with the popup component on it, and a card that Card
 * leaves switched off at PopupValues.ContentBelow. The component is added before the buttons
 * because they take its methods as handlers.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Popups;

public static partial class PopupBuilder
{
    private static readonly Color OfferTint = Color.FromHex("#7CE36A");

    private static UIPopupLose BuildLose(Node layer)
    {
        var root = Stretched("UIPopupLose", layer);
        var lose = root.Node.AddComponent<UIPopupLose>();
        var card = Card("Content", root.Node, new Vector2(620f, 720f));
        lose.popupContent = card;
        Text(card.Node, "Title", "Out of moves!", new Vector2(0f, 270f), 62f);
        lose.levelTxt = Text(card.Node, "LevelTxt", "Level 1", new Vector2(0f, 190f), 42f);

        // Both groups are left switched on here and fill the same card: Watch video spans y -165
        // to -35 and Retry -215 to -85, so they overlap if shown together.
        var offer = Stretched("LoseVideo", card.Node);
        Text(offer.Node, "Offer", "+10 Moves", new Vector2(0f, 60f), 96f).Color = OfferTint;
        BigButton(offer.Node, "WatchVideo", "blue", "Watch video", new Vector2(0f, -100f), new Vector2(420f, 130f), lose.BtnWatchVideo);
        BigButton(offer.Node, "GiveUp", "orange", "No thanks", new Vector2(0f, -260f), new Vector2(320f, 110f), lose.BtnExitLose);
        lose.loseVideo = offer.Node;

        var noOffer = Stretched("LoseNoVideo", card.Node);
        Text(noOffer.Node, "Message", "So close!", new Vector2(0f, 60f), 80f);
        BigButton(noOffer.Node, "Retry", "green", "Retry", new Vector2(0f, -150f), new Vector2(380f, 130f), lose.BtnExitLose);
        lose.loseNoVideo = noOffer.Node;

        // Each point lies near a button's lower right corner: (210, -165) for Watch video, then
        // (190, -215) for Retry.
        lose.fingerPos = [new Vector2(170f, -160f), new Vector2(160f, -210f)];
        lose.fingerUI = Hand(card.Node, lose.fingerPos[0]);
        return lose;
    }

    private static UIPopupQuitLevel BuildQuit(Node layer)
    {
        var root = Stretched("UIPopupQuitLevel", layer);
        var quit = root.Node.AddComponent<UIPopupQuitLevel>();
        var card = Card("Content", root.Node, new Vector2(600f, 520f));
        quit.popupContent = card;
        Text(card.Node, "Title", "Quit level?", new Vector2(0f, 170f), 62f);
        Text(card.Node, "Warning", "You will lose a life.", new Vector2(0f, 70f), 38f);
        BigButton(card.Node, "Quit", "orange", "Quit", new Vector2(-135f, -120f), new Vector2(240f, 120f), quit.BtnQuitLevel);
        BigButton(card.Node, "PlayOn", "green", "Play on", new Vector2(135f, -120f), new Vector2(240f, 120f), quit.BtnPlayOnQuitLevel);
        return quit;
    }
}
