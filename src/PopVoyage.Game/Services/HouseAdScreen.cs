/*
 * Builds the node tree of the house ads once and hands its canvas, card and banner to
 * HouseAdNetwork, whose Awake calls Build. The component fields declared as null! on HouseAdBanner
 * and HouseAdCard get their values here, so neither may be shown before Build has run. Both trees
 * end up inactive; HouseAdBanner.Show and HouseAdCard.Open switch them on and fill in the texts
 * left empty here.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;
using static PopVoyage.Game.Services.AdUi;

namespace PopVoyage.Game.Services;

/// <summary>Builds the house network's canvas: the bottom banner strip and the full-screen card, both hidden.</summary>
internal static class HouseAdScreen
{
    private static readonly Color Backdrop = new(0.05f, 0.03f, 0.14f, 0.88f);
    private static readonly Color Ink = Color.White;
    private static readonly Color Gold = new(1f, 0.86f, 0.3f);

    public static (Canvas, HouseAdCard, HouseAdBanner) Build(Node parent)
    {
        var root = new Node("HouseAds");
        root.SetParent(parent, worldPositionStays: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = HouseAdValues.CANVAS_ORDER;
        // the card and the strip keep their shape in a landscape window too
        root.AddComponent<CanvasScaler>().FitInside = true;
        var banner = BuildBanner(root);
        var card = BuildCard(root);
        return (canvas, card, banner);
    }

    private static HouseAdBanner BuildBanner(Node root)
    {
        var strip = Rect("HouseBanner", root, Vector2.Zero, new Vector2(0f, HouseAdValues.BANNER_HEIGHT));
        // The anchors span the parent's bottom edge from left to right, so the width of 0 above
        // means no extra width rather than an invisible strip; with the pivot at the bottom, the
        // strip grows upwards by BANNER_HEIGHT.
        strip.SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        strip.Pivot = new Vector2(0.5f, 0f);
        var banner = strip.Node.AddComponent<HouseAdBanner>();
        Button(strip, "ads_banner", banner.Click).PressedScale = 1f;
        banner.tipText = Text(Rect("Line", strip.Node, new Vector2(40f, 0f), new Vector2(620f, 60f)), "", 28f, Ink);
        strip.Node.SetActive(false);
        return banner;
    }

    private static HouseAdCard BuildCard(Node root)
    {
        var screen = Rect("HouseCard", root, Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        // The plain white sprite takes its colour from the tint; at 0.88 alpha the game still
        // shows faintly behind the card.
        Picture(screen, "white", Backdrop);
        var card = screen.Node.AddComponent<HouseAdCard>();

        var art = Rect("Promo", screen.Node, new Vector2(0f, 30f), new Vector2(620f, 900f));
        Picture(art, "ads_card", Color.White);
        Text(Rect("Title", art.Node, new Vector2(0f, 340f), new Vector2(560f, 80f)), HouseAdValues.TIP_TITLE, 72f, Gold);
        card.tipText = Text(Rect("Line", art.Node, new Vector2(0f, -250f), new Vector2(560f, 60f)), "", 26f, Ink);

        var gotIt = Rect("GotIt", art.Node, new Vector2(0f, -360f), new Vector2(340f, 110f));
        Button(gotIt, "ui_button_green", card.CloseEarly).PressedSpriteName = "ui_button_green_pressed";
        Text(Rect("Label", gotIt.Node, new Vector2(0f, 6f), new Vector2(300f, 60f)), "Got it", 46f, Ink);
        // Open switches this node off for a rewarded ad, so only the close button below can end
        // that one early.
        card.gotIt = gotIt.Node;

        var ring = Rect("Countdown", screen.Node, new Vector2(-290f, 560f), new Vector2(110f, 110f));
        // Step 0 of the countdown ring; Open resets the shown step, so ShowCountdown sets the
        // sprite afresh for each ad.
        card.ring = Picture(ring, "ads_ring_00", Color.White);
        card.seconds = Text(Rect("Seconds", ring.Node, Vector2.Zero, new Vector2(80f, 60f)), "", 44f, Ink);

        // Kept for both kinds of ad: CloseEarly finishes with watchedToEnd false, so a rewarded ad
        // closed here raises Closed without EarnedReward.
        var close = Rect("Close", screen.Node, new Vector2(290f, 560f), new Vector2(96f, 96f));
        Button(close, "ads_close", card.CloseEarly);

        var hint = Rect("RewardHint", screen.Node, new Vector2(0f, -560f), new Vector2(640f, 60f));
        Text(hint, HouseAdValues.REWARD_HINT, 36f, Gold);
        card.rewardHint = hint.Node;

        screen.Node.SetActive(false);
        return card;
    }
}
