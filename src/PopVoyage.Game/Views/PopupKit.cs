/*
 * Makes the nodes a popup is put together from, each under a parent the caller gives, and hands
 * back the component the caller is likely to go on changing. Rect is the base of the texts,
 * buttons and the hand, while Picture dresses a rectangle that already exists. No state is kept
 * between calls, apart from two fixed colours.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Motion;

namespace PopVoyage.Game.Views;

/// <summary>Small makers of the popups' UI pieces in the reference canvas: rectangles, pictures, outlined texts, big buttons.</summary>
internal static class PopupKit
{
    public static readonly Color Ink = Color.FromHex("#2B2540");
    public static readonly Color CardTint = Color.FromHex("#FFF8EC");

    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Stretched(string name, Node parent)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    public static Image Picture(RectTransform rect, string? sprite, Color tint, bool blocksPointer = false)
    {
        var image = rect.Node.AddComponent<Image>();
        image.SpriteName = sprite;
        image.Color = tint;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    public static Label Text(Node parent, string name, string text, Vector2 position, float size, float width = 560f)
    {
        // The box is 1.4 font sizes tall: a size of 50 gives a box 70 high, and 560 wide unless
        // told otherwise.
        var rect = Rect(name, parent, position, new Vector2(width, size * 1.4f));
        var label = rect.Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.OutlineWidth = size / 12f;
        label.OutlineColor = Ink;
        return label;
    }

    /// <summary>A glossy button of <paramref name="colour"/> ("green", "blue", "orange") with its caption.</summary>
    public static Button BigButton(Node parent, string name, string colour, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var rect = Rect(name, parent, position, size);
        // The colour is part of the sprite's name: "green" asks for ui_button_green here and
        // ui_button_green_pressed below, so a new colour needs both sprites.
        Picture(rect, "ui_button_" + colour, Color.White, blocksPointer: true);
        var button = rect.Node.AddComponent<Button>();
        button.PressedSpriteName = "ui_button_" + colour + "_pressed";
        button.OnClick += onClick;
        // The caption scales with the button: a height of 100 gives a font size of 42.
        Text(rect.Node, "Caption", caption, new Vector2(0f, 4f), size.Y * 0.42f, size.X);
        return button;
    }

    /// <summary>The hint hand, hidden until a popup points with it.</summary>
    public static RectTransform Hand(Node parent, Vector2 position)
    {
        var rect = Rect("Hand", parent, position, new Vector2(120f, 120f));
        // The pointer is not blocked, so the hand can lie over a button without taking its press.
        Picture(rect, "popup_hand", Color.White);
        rect.Node.AddComponent<PulseLoop>().peak = 1.12f;
        rect.Node.SetActive(false);
        return rect;
    }
}
