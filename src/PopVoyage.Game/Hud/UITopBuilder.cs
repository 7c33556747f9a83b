using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Motion;
using static PopVoyage.Game.Content.HudValues;

namespace PopVoyage.Game.Hud;

/// <summary>
/// Builds the top bar's contents inside the staged bar rectangle: the score on the left,
/// the star bar on its card in the middle, the goal counter on the right, and the
/// <see cref="UITopController"/> with every reference and template set. The caller wires
/// the controller's hooks and its effect controller.
/// </summary>
public static class UITopBuilder
{
    /// <param name="score">The score the bar adds to and shows: the board's in a level.</param>
    public static UITopController Build(RectTransform topBar, LevelScore score)
    {
        var root = Rect("UITop", topBar.Node, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var hud = root.Node.AddComponent(new UITopController { score = score });

        var scoreCard = Rect("ScoreCard", root.Node, ScorePosition, ScoreCardSize);
        Picture(scoreCard, "ui_panel", BarCardTint);
        hud.scoreTxt = Number("Score", scoreCard.Node, Vector2.Zero, ScoreSize);
        BuildStarBar(hud, root.Node);
        BuildCounter(hud, root.Node);
        hud.starEffectCollect = HudTemplates.FlyingStar;
        hud.starEffectTop = HudTemplates.StarGlow;
        return hud;
    }

    private static void BuildStarBar(UITopController hud, Node root)
    {
        var card = Rect("StarBarCard", root, BarCardPosition, BarCardSize);
        Picture(card, "ui_panel", BarCardTint);

        var track = Rect("StarBarTrack", card.Node, Vector2.Zero, BarSize);
        Picture(track, "ui_panel", BarTrackTint);
        var fill = Rect("StarBarFill", card.Node, Vector2.Zero, BarSize);
        hud.iProgressStar = Picture(fill, "white", BarFillTint);
        hud.iProgressStar.Fill = ImageFill.Horizontal;
        // a faint stripe along the top of the whole tube, over the fill, so it reads as glass
        var shine = Rect("StarBarShine", card.Node, new Vector2(0f, BarSize.Y * 0.2f), new Vector2(BarSize.X - BarSize.Y, BarSize.Y * 0.25f));
        Picture(shine, "white", BarShineTint);

        // markers hang from the bar's left end, so their x is the score's share of the width
        var markers = Rect("StarMarkers", card.Node, Vector2.Zero, BarSize);
        hud.star_1 = Marker("Star1", markers.Node);
        hud.star_2 = Marker("Star2", markers.Node);
        hud.star_3 = Marker("Star3", markers.Node);
        hud.showStars = [hud.star_1.Node, hud.star_2.Node, hud.star_3.Node];
    }

    private static void BuildCounter(UITopController hud, Node root)
    {
        var counter = Rect("TargetCounter", root, CounterPosition, CounterCardSize);
        Picture(counter, "ui_panel", BarCardTint);
        hud.targetAnim = counter.Node.AddComponent<BounceAnim>();
        hud.targetAnim.peak = BounceScale;
        hud.targetAnim.seconds = BounceSeconds;

        var backdrop = Rect("TargetIcon", counter.Node, IconOffset, new Vector2(IconSize, IconSize));
        hud.targetIconBackdrop = Picture(backdrop, null, Color.White);
        var figure = Rect("TargetFigure", backdrop.Node, Vector2.Zero, new Vector2(IconSize, IconSize));
        hud.targetIcon = Picture(figure, null, Color.White);
        hud.targetTr = backdrop.Node;

        hud.targetCountTxt = Number("TargetCount", counter.Node, CountOffset, CountSize);
    }

    private static RectTransform Marker(string name, Node bar)
    {
        var marker = Rect(name, bar, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
        marker.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        Picture(marker, "ui_star_empty", Color.White);
        return marker;
    }

    private static SpriteNumberText Number(string name, Node parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, position, size).Node.AddComponent<SpriteNumberText>();

    private static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    private static Engine.UI.Image Picture(RectTransform rect, string? sprite, Color tint)
    {
        var image = rect.Node.AddComponent<Engine.UI.Image>();
        image.SpriteName = sprite;
        image.Color = tint;
        image.RaycastTarget = false;
        return image;
    }
}
