/*
 * Builds the home screen's canvas: the play button with a pulsing light behind its face and, for
 * developers, a small panel that loads a typed level. BuildCanvas returns the play button with no
 * click handler attached, so its caller decides what a press does. The test panel is wired up
 * here, its Go button calling the UITestLevel that holds both labels.
 */
using System.Numerics;
using PopVoyage.Art.Home;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Map;
using PopVoyage.Game.Motion;
using static PopVoyage.Game.Content.HomeSceneValues;

namespace PopVoyage.Game.Scenes;

public static partial class HomeScene
{
    private static readonly Vector2 PanelSize = new(260f, 150f);

    // the play button with its pulsing light, and the developer panel when asked for
    private static Button BuildCanvas(Engine.Scene.Scene scene, bool developer)
    {
        var root = scene.CreateNode("HomeCanvas");
        root.AddComponent<Canvas>();
        // fitted inside the window, so a landscape window keeps the button under the title
        root.AddComponent<CanvasScaler>().FitInside = true;

        // the light hangs under the button so it pops in with it; the face, drawn after it, sits on top
        var play = BottomRect(root, "PlayButton", PlayButtonSize).Node;
        var button = play.AddComponent<Button>();
        var lightRect = new Node("PlayLight", play).AddComponent<RectTransform>();
        lightRect.SizeDelta = LightSize;
        var light = lightRect.Node.AddComponent<Image>();
        light.SpriteName = HomeSprites.Light;
        // Starts at the same alpha the pulse starts from, so there is no jump when the pulse
        // begins.
        light.Color = LightTint.WithAlpha(LightFrom);
        // The light is only decoration and must not take pointer hits meant for the button.
        light.RaycastTarget = false;
        var pulse = light.Node.AddComponent<UILightRepeat>();
        (pulse.image, pulse.fromAlpha, pulse.toAlpha) = (light, LightFrom, LightTo);
        (pulse.duration, pulse.delayStart, pulse.waitDelay) = (LightSeconds, LightDelay, LightWait);

        var face = new Node("Face", play).AddComponent<RectTransform>();
        face.Stretch();
        face.Node.AddComponent<Image>().SpriteName = HomeSprites.PlayButton;

        if (developer) BuildTestLevel(root);
        return button;
    }

    /// <summary>
    /// Anchors a new rect to the middle of the parent's bottom edge. The position is
    /// PlayButtonPosition whatever the name, so a second call with the same parent would land on
    /// the same spot.
    /// </summary>
    private static RectTransform BottomRect(Node parent, string name, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = PlayButtonPosition;
        rect.SizeDelta = size;
        return rect;
    }

    // top left: "Level N", the typed number and a Go button
    private static void BuildTestLevel(Node parent)
    {
        var panel = new Node("TestLevel", parent).AddComponent<RectTransform>();
        panel.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        // With pivot and anchors both at the top left, the offset of (16, -16) is the gap from the
        // canvas corner to the panel's own corner, and a change to PanelSize grows it right and
        // down.
        panel.Pivot = new Vector2(0f, 1f);
        panel.AnchoredPosition = new Vector2(16f, -16f);
        panel.SizeDelta = PanelSize;
        panel.Node.AddComponent<Image>().SpriteName = "ui_panel";
        var test = panel.Node.AddComponent<UITestLevel>();
        test.levelTxt = Text(panel.Node, "LevelTxt", new Vector2(0f, 42f), 30f);
        test.levelInput = Text(panel.Node, "LevelInput", new Vector2(-50f, -28f), 38f);

        var go = new Node("Go", panel.Node).AddComponent<RectTransform>();
        go.AnchoredPosition = new Vector2(70f, -28f);
        go.SizeDelta = new Vector2(100f, 70f);
        go.Node.AddComponent<Image>().SpriteName = "ui_button_blue";
        go.Node.AddComponent<Button>().OnClick += test.LoadLevel;
        Text(go.Node, "GoLabel", Vector2.Zero, 32f).Text = "Go";
    }

    /// <summary>
    /// Adds an outlined label with no text; the caller fills it in or hands it to UITestLevel. The
    /// box height follows the font size, so size 30 gets 39, while the width stays 120.
    /// </summary>
    private static Label Text(Node parent, string name, Vector2 position, float size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(120f, size * 1.3f);
        var label = rect.Node.AddComponent<Label>();
        label.FontSize = size;
        label.OutlineWidth = 2f;
        label.OutlineColor = Engine.Rendering.Color.FromHex("#2B2540");
        return label;
    }
}
