/*
 * Builds the bar as a small tree: the back image at the root, the fill and the caption under it,
 * and on the root the slider that drives the fill. The caller gets the slider, whose node is the
 * bar's root, so it can also re-anchor the whole bar, as the switch screen does.
 */
using System.Numerics;
using PopVoyage.Art.Home;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using static PopVoyage.Game.Content.LoadingSceneValues;

namespace PopVoyage.Game.Scenes;

/// <summary>The loading screens' progress bar with its caption, built under a UI node.</summary>
internal static class LoadingBar
{
    /// <summary>A bar anchored at the bottom centre of <paramref name="parent"/>, raised by <paramref name="position"/>.</summary>
    public static Slider Build(Node parent, Vector2 position)
    {
        var back = new Node("LoadingBar", parent).AddComponent<RectTransform>();
        // Both anchors are one point, so the bar keeps BarSize however wide the parent is.
        back.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        back.AnchoredPosition = position;
        back.SizeDelta = BarSize;
        back.Node.AddComponent<Image>().SpriteName = HomeSprites.BarBack;

        var fill = new Node("Fill", back.Node).AddComponent<RectTransform>();
        fill.Stretch();
        fill.Node.AddComponent<Image>().SpriteName = HomeSprites.BarFill;
        var slider = back.Node.AddComponent<Slider>();
        slider.FillRect = fill;

        var caption = new Node("Caption", back.Node).AddComponent<RectTransform>();
        caption.AnchoredPosition = CaptionOffset;
        // The box is 1.4 times the font size high: a size of 20 gives 28.
        caption.SizeDelta = new Vector2(BarSize.X, CaptionSize * 1.4f);
        var text = caption.Node.AddComponent<Label>();
        text.Text = Caption;
        text.FontSize = CaptionSize;
        text.Color = CaptionColor;
        text.OutlineColor = CaptionOutline;
        text.OutlineWidth = 3f;
        return slider;
    }
}
