using System.Numerics;
using PopVoyage.Art.Home;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Sound;
using static PopVoyage.Game.Content.LoadingSceneValues;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// Builds "Loading", the first scene of a run: the run's loading manager with both its
/// screens, the first-load scenery high in the home's sky, the sound manager when a sound
/// table is given, and the controller that starts loading "Home".
/// </summary>
public static class LoadingScene
{
    public const string Name = GameManager.SCENE_LOADING;

    public static void Build(Engine.Scene.Scene scene, AudioTableData? sounds = null)
    {
        HomeScene.CreateCamera(scene).Node.Position = HomeSceneValues.CameraStart;
        if (sounds != null) SoundManager.Create(scene, sounds);

        // one root, so the manager keeps its screens and the first-load scenery when it is kept
        var root = scene.CreateNode(nameof(LoadingManager));
        var managerNode = new Node("LoadingCanvas", root);
        var canvas = managerNode.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasOrder;
        managerNode.AddComponent<CanvasScaler>().FitInside = true;
        var manager = new LoadingManager { canvas = canvas };

        var (switchScreen, switchBar, character) = BuildSwitchScreen(managerNode);
        manager.rtCanvas = switchScreen;
        manager.loadingAnim = character;

        var firstScreen = Panel(managerNode, "FirstLoadScreen");
        var firstBar = LoadingBar.Build(firstScreen.Node, FirstBarPosition);
        manager.firstLoadRtCanvas = firstScreen;
        manager.loadprogress = [switchBar, firstBar];

        var (firstObject, background, balloon) = BuildFirstScenery(root);
        manager.firstLoadingObj = firstObject;
        manager.firstLoadingBG = background;
        manager.firstBalloon = balloon;
        root.AddComponent(manager);

        scene.CreateNode(nameof(UILoadingController)).AddComponent<UILoadingController>();
    }

    // a full-screen panel, hidden and transparent until a load shows it
    private static CanvasGroup Panel(Node parent, string name)
    {
        var node = new Node(name, parent);
        node.AddComponent<RectTransform>().Stretch();
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        node.SetActive(false);
        return group;
    }

    private static (CanvasGroup, Slider, SkeletonAnimation) BuildSwitchScreen(Node parent)
    {
        var screen = Panel(parent, "SwitchScreen");
        // the sky covers the whole screen and takes every press while a switch runs
        screen.Node.AddComponent<Image>().SpriteName = HomeSprites.Sky;
        var bar = LoadingBar.Build(screen.Node, SwitchBarPosition with { Y = 0f });
        var barRect = bar.Node.GetComponent<RectTransform>()!;
        barRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        barRect.AnchoredPosition = SwitchBarPosition;

        var stand = new Node("CharacterStand", screen.Node).AddComponent<RectTransform>();
        stand.AnchoredPosition = CharacterPosition;
        var character = new Node("LoadingCharacter", stand.Node).AddComponent(new SkeletonAnimation(HomeSkeletons.LoadingCharacter()));
        character.Node.LocalScale = CharacterScale;
        character.SortingLayer = SortingLayers.UI;
        character.SortingOrder = CanvasOrder + 1;
        character.SetAnimation(0, "Idle", loop: true);
        character.Node.SetActive(false);
        return (screen, bar, character);
    }

    // the sky, clouds and the balloon the first-load screen shows; the home takes the background over
    private static (Node, Node, SkeletonAnimation) BuildFirstScenery(Node parent)
    {
        var root = new Node("FirstLoading", parent);
        var background = new Node("FirstLoadingBG", root);
        foreach (var (position, scale) in FirstClouds)
            HomeScene.Sprite(background, "Cloud", HomeSprites.Cloud, position, FirstBackgroundOrder).Node.LocalScale = new Vector2(scale);
        var balloon = new Node("FirstBalloon", root) { Position = FirstBalloonPosition, LocalScale = new Vector2(FirstBalloonScale) }
            .AddComponent(new SkeletonAnimation(HomeSkeletons.Balloon()));
        balloon.SortingOrder = FirstBalloonOrder;
        balloon.SetAnimation(0, "Idle", loop: true);
        return (root, background, balloon);
    }
}
