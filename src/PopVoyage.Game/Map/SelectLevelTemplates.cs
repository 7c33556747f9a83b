using System.Numerics;
using PopVoyage.Art.Select;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Map;
using static PopVoyage.Game.Content.SelectLevelValues;
using static PopVoyage.Game.Content.SelectLevelWidgets;

namespace PopVoyage.Game.Map;

/// <summary>
/// Builds the level-select screen's canvas over the map: the lives counter at the top, the
/// bottom strip with the settings button, the dimming panel and the three popups, all wired
/// to a <see cref="UISelectLevelController"/>. The map's camera fits its width to the
/// canvas's, so world pieces hung under the canvas (the chest, the refill hearts) are sized
/// with one fixed world-per-canvas factor.
/// </summary>
public static partial class SelectLevelTemplates
{
    /// <summary>World units per canvas unit with the map camera fitted to the canvas width.</summary>
    public static readonly float WorldPerCanvas = MapSceneValues.ViewWidth / CanvasScaler.DefaultReferenceResolution.X;

    public static UISelectLevelController Build(Engine.Scene.Scene scene, LevelSelectScreenHooks hooks,
        LevelSelectButtonSpawner spawner, SelectLevelServices services)
    {
        var root = scene.CreateNode("SelectLevelCanvas");
        root.AddComponent<Canvas>();
        // fitted inside the window, as the map camera is, so one world-per-canvas factor holds at any shape
        root.AddComponent<CanvasScaler>().FitInside = true;
        var screen = new UISelectLevelController(hooks, services.Ads, services.Analytics, services.Quit)
        {
            buttonSpawner = spawner,
            iconAds = services.PromoIcon,
            canvasRect = root.GetComponent<RectTransform>() ?? root.AddComponent<RectTransform>(),
            liveBonusEffect = LiveBonusEffect,
        };
        BuildLives(root, screen);
        BuildBottomStrip(root, screen);
        BuildCurrentLevelButton(root, screen);
        BuildPanel(root, screen);
        BuildLevelPopup(root, screen);
        BuildMoreLivesPopup(root, screen);
        BuildSettingsPopup(root, screen, services.SaveFile);
        root.AddComponent(screen);
        return screen;
    }

    // top left: a heart with the count, the countdown and a plus badge; the heart sticks out
    // 60 units left of the pill, so the pill stands far enough in for the heart to show whole
    private static void BuildLives(Node root, UISelectLevelController screen)
    {
        var bar = Picture(root, "Lives", SelectSprites.Pill, new Vector2(224f, -70f), new Vector2(280f, 80f)).RectTransform;
        bar.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        var heart = Picture(bar.Node, "Heart", SelectSprites.Heart, new Vector2(-130f, 0f), new Vector2(120f, 120f));
        var lives = bar.Node.AddComponent<UILiveController>();
        lives.liveText = Text(heart.Node, "LiveText", "", new Vector2(0f, 4f), new Vector2(100f, 70f), 52f, outline: 4f);
        lives.timeLeftText = Text(bar.Node, "TimeLeftText", "", new Vector2(10f, 2f), new Vector2(160f, 60f), 38f);
        lives.addLiveBtn = IconButton(bar.Node, "AddLive", SelectSprites.Plus, new Vector2(130f, 0f), 76f, () => screen.AddLive(true));
        lives.levelSelectCtr = screen;
        screen.uiLiveCtr = lives;
    }

    // top right, level with the lives: back to the level being played after scrolling away
    private static void BuildCurrentLevelButton(Node root, UISelectLevelController screen)
    {
        var button = TextButton(root, "CurrentLevel", "blue", "My level", CurrentLevelPosition, CurrentLevelSize, screen.ButtonCurrentLevel);
        button.Node.GetComponent<RectTransform>()!.SetAnchors(Vector2.One, Vector2.One);
    }

    // the strip rests at the bottom and rises above a banner; its content sits the rest height up
    private static void BuildBottomStrip(Node root, UISelectLevelController screen)
    {
        var strip = Rect(root, "BottomAds", new Vector2(0f, BottomStripRest), new Vector2(750f, 160f));
        strip.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        strip.Pivot = new Vector2(0.5f, 0f);
        float contentY = -BottomStripRest + 90f;
        IconButton(strip.Node, "Settings", SelectSprites.Gear, new Vector2(-290f, contentY), 110f, screen.ButtonSetting);
        // where the promoted-app icon goes
        Rect(strip.Node, "PromoIconSlot", new Vector2(290f, contentY), new Vector2(120f, 120f));
        screen.bottomAds = strip;
    }

    private static void BuildPanel(Node root, UISelectLevelController screen)
    {
        var dim = Picture(root, "PanelPopup", "white", Vector2.Zero, Vector2.Zero, takesPresses: true);
        dim.RectTransform.Stretch();
        dim.Color = DimColor.WithAlpha(0f);
        dim.Node.SetActive(false);
        screen.panelPopup = dim.Node;
        screen.panelPopupImg = dim;
    }

    /// <summary>The refill effect: a pink glow and five hearts in an arc, drawn over the canvas.</summary>
    public static Node LiveBonusEffect()
    {
        var node = new Node("LiveBonus");
        var bonus = node.AddComponent<LiveBonus>();
        var glow = WorldSprite(node, "Glow", "ui_light", Vector2.Zero, 520f, OverCanvasOrder);
        glow.Color = HeartGlow.WithAlpha(0.8f);
        bonus.glow = glow.Node;
        var hearts = new Node[RefillHearts];
        var images = new SpriteRenderer[RefillHearts];
        for (int i = 0; i < RefillHearts; i++)
        {
            float angle = MathF.PI * (0.15f + 0.7f * i / (RefillHearts - 1));
            var at = new Vector2(-MathF.Cos(angle), MathF.Sin(angle) - 0.4f) * 150f;
            images[i] = WorldSprite(node, "Heart" + i, SelectSprites.Heart, at, 120f, OverCanvasOrder + 1);
            hearts[i] = images[i].Node;
            hearts[i].SetActive(false);
        }
        bonus.liveObjs = hearts;
        bonus.liveImages = images;
        return node;
    }

    // a world sprite sized and placed in canvas units
    private static SpriteRenderer WorldSprite(Node parent, string name, string sprite, Vector2 canvasPosition, float canvasSize, int order)
    {
        var renderer = new Node(name, parent) { LocalPosition = canvasPosition * WorldPerCanvas }.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.Size = new Vector2(canvasSize * WorldPerCanvas);
        renderer.SortingLayer = SortingLayers.UI;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static SkeletonAnimation Chest(Node parent)
    {
        var chest = new Node("ChestAnim", parent) { LocalPosition = new Vector2(0f, -130f * WorldPerCanvas), LocalScale = new Vector2(ChestUnit * WorldPerCanvas) }
            .AddComponent(new SkeletonAnimation(ChestSkeleton.Create()));
        chest.SortingLayer = SortingLayers.UI;
        chest.SortingOrder = OverCanvasOrder;
        return chest;
    }
}
