/*
 * Assembles UI nodes in code, starting from a rectangle. Rect makes the node under its parent;
 * Picture, Text and Button then add their components to that same node and return the one the
 * caller goes on to set up. Nothing is kept between calls.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Services;

/// <summary>Small builders for the ad and promoted-app screens: rectangles, pictures, texts, buttons.</summary>
internal static class AdUi
{
    /// <summary>A fixed-size rectangle centred on <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var node = new Node(name);
        // With worldPositionStays false the node takes its place relative to the parent, before
        // the position and size are set.
        node.SetParent(parent, worldPositionStays: false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Picture(RectTransform rect, string? sprite, Color tint)
    {
        var image = rect.Node.AddComponent<Image>();
        image.SpriteName = sprite;
        image.Color = tint;
        return image;
    }

    public static Label Text(RectTransform rect, string text, float size, Color color)
    {
        var label = rect.Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.OutlineColor = new Color(0.16f, 0.1f, 0.25f, 1f);
        // The outline grows with the font: size 50 gives a width of 4.
        label.OutlineWidth = size * 0.08f;
        // Text takes no raycasts, so a label over a button does not catch its taps.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(RectTransform rect, string sprite, Action onClick)
    {
        // The image shares the button's node, so both use one rectangle.
        Picture(rect, sprite, Color.White);
        var button = rect.Node.AddComponent<Button>();
        button.OnClick += onClick;
        return button;
    }
}
