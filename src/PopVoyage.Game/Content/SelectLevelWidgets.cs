/*
 * Builds the screen's nodes in layers: Rect makes a placed node, Picture and Text put an image or
 * a label on one, and the buttons and the popup card are put together from those. Each call
 * creates new nodes under the given parent and returns the component the caller goes on to use.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using static PopVoyage.Game.Content.SelectLevelValues;

namespace PopVoyage.Game.Content;

/// <summary>Small canvas pieces the level-select screen is built from.</summary>
internal static class SelectLevelWidgets
{
    public static RectTransform Rect(Node parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Presses are off by default, so a decorative picture doesn't take them; the buttons and the
    /// popup card ask for them.
    /// </summary>
    public static Image Picture(Node parent, string name, string sprite, Vector2 position, Vector2 size, bool takesPresses = false)
    {
        var image = Rect(parent, name, position, size).Node.AddComponent<Image>();
        image.SpriteName = sprite;
        image.RaycastTarget = takesPresses;
        return image;
    }

    public static Label Text(Node parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color? color = null, float outline = 3f)
    {
        var label = Rect(parent, name, position, size).Node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.OutlineWidth = outline;
        label.OutlineColor = Ink;
        // The label lies over its button's image, so it must leave presses to the image beneath.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A glossy button of <paramref name="colour"/> ("green", "blue", "orange") with a label.</summary>
    public static Button TextButton(Node parent, string name, string colour, string text, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Picture(parent, name, "ui_button_" + colour, position, size, takesPresses: true);
        var button = image.Node.AddComponent<Button>();
        button.PressedSpriteName = "ui_button_" + colour + "_pressed";
        button.OnClick += onClick;
        // The text scales with the button's height: 84 units high gives a font size of 37.8.
        Text(image.Node, "Label", text, new Vector2(0f, 4f), size, size.Y * 0.45f);
        return button;
    }

    /// <summary>A round picture button (close, settings, plus).</summary>
    public static Button IconButton(Node parent, string name, string sprite, Vector2 position, float size, Action onClick)
    {
        var image = Picture(parent, name, sprite, position, new Vector2(size, size), takesPresses: true);
        var button = image.Node.AddComponent<Button>();
        button.OnClick += onClick;
        return button;
    }

    /// <summary>A popup card: hidden, below the screen, with a ribbon title and a close badge.</summary>
    public static RectTransform Popup(Node parent, string name, Vector2 size, string title, Action onClose, out Label titleText)
    {
        // The card is placed at PopupBelow, so whoever opens it has to move it to its shown
        // position as well as activate it.
        var card = Picture(parent, name, "ui_panel", PopupBelow, size, takesPresses: true).RectTransform;
        // Offsets count from the card's middle. A 620 by 820 card gets its ribbon at y 400, 465
        // wide, and its close badge at (280, 380).
        var ribbon = Picture(card.Node, "Ribbon", Art.Select.SelectSprites.Ribbon, new Vector2(0f, size.Y / 2f - 10f), new Vector2(size.X * 0.75f, 120f));
        titleText = Text(ribbon.Node, "Title", title, new Vector2(0f, 6f), new Vector2(size.X * 0.7f, 80f), 56f, outline: 5f);
        IconButton(card.Node, "Close", Art.Select.SelectSprites.Close, new Vector2(size.X / 2f - 30f, size.Y / 2f - 30f), 96f, onClose);
        // Switched off last, once the children are in place; the caller activates the card to show
        // it.
        card.Node.SetActive(false);
        return card;
    }
}
