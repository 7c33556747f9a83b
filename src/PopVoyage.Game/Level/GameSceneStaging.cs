using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Content.GameSceneValues;

namespace PopVoyage.Game.Level;

/// <summary>
/// Builds the fixed staging of the game scene: the camera on its rig, the sky, the framed
/// playfield, the side walls, the launcher area and the UI canvas with its safe-area panel
/// and empty top bar, all wired to a <see cref="CameraController"/> that fits them to the
/// screen when the scene starts. Call it first while building the scene, so the fitting's
/// Start runs before the board's.
/// </summary>
public static partial class GameSceneStaging
{
    public static GameStage Build(Engine.Scene.Scene scene) => Build(scene, CreateFitting(scene));

    /// <summary>
    /// The screen fitting alone, for a scene that must start something between it and the
    /// rest of the staging (components start in the order their nodes were made).
    /// </summary>
    public static CameraController CreateFitting(Engine.Scene.Scene scene)
    {
        var fitting = scene.CreateNode("CameraController").AddComponent<CameraController>();
        fitting.thinScreenYOffset = ThinScreenYOffset;
        fitting.bubbleSize = VisibleWidth;
        fitting.launcherClearance = LauncherClearance;
        return fitting;
    }

    /// <summary>The staging around a fitting made by <see cref="CreateFitting"/>.</summary>
    public static GameStage Build(Engine.Scene.Scene scene, CameraController fitting)
    {

        var rig = scene.CreateNode("CameraRig");
        rig.Position = CameraPosition;
        var camera = new Node("MainCamera", rig).AddComponent<Camera>();
        camera.OrthographicSize = CameraHalfHeight;
        camera.BackgroundColor = SkyBlue;

        var sky = CreateSky(scene, camera);
        var frame = CreateFieldFrame(scene);
        var (wallLeft, wallRight) = CreateWalls(scene);
        var bottom = CreateBottom(scene);
        var gun = scene.CreateNode("Gun");
        gun.Position = GunPosition;
        var (canvas, scaler, safeArea, topBar) = CreateCanvas(scene);

        fitting.gameCam = camera;
        fitting.tfMainCamera = rig;
        fitting.canvasBG = sky;
        fitting.wallLeft = wallLeft;
        fitting.wallRight = wallRight;
        fitting.tfBottom = bottom;
        fitting.tfGun = gun;
        fitting.canvasScaler = scaler;
        fitting.topRec = topBar;
        safeArea.view = camera;
        fitting.safeArea = safeArea;
        return new GameStage(fitting, safeArea, camera, canvas, topBar, gun, bottom, sky, frame);
    }

    private static Node CreateFieldFrame(Engine.Scene.Scene scene)
    {
        float top = GameDefine.SCREEN_TOP + GameDefine.BUBBLE_RADIUS + FrameMargin;
        var node = scene.CreateNode("FieldFrame");
        node.Position = new Vector2(FieldWidth / 2f, (top + FrameBottom) / 2f);
        var picture = node.AddComponent<SlicedSpriteRenderer>();
        picture.SpriteName = "field_frame";
        picture.Size = new Vector2(FieldWidth + 2f * FrameMargin, top - FrameBottom);
        picture.SortingOrder = FrameOrder;
        picture.Backdrop = true;
        return node;
    }

    private static (Canvas, CanvasScaler, SafeAreaCanvas, RectTransform) CreateCanvas(Engine.Scene.Scene scene)
    {
        var root = scene.CreateNode("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0f;

        var panel = new Node("SafeArea", root);
        panel.AddComponent<RectTransform>().Stretch();
        var safeArea = panel.AddComponent<SafeAreaCanvas>();
        safeArea.maxWidth = PlayColumnWidth;

        var bar = new Node("TopRec", panel).AddComponent<RectTransform>();
        bar.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, TopBarHeight);

        // the bar's card runs past the screen's top and sides, so only its lower corners round
        var card = new Node("TopRecCard", bar.Node).AddComponent<RectTransform>();
        card.Stretch();
        card.OffsetMin = new Vector2(-TopBarBleed, 0f);
        card.OffsetMax = new Vector2(TopBarBleed, TopBarBleed);
        var image = card.Node.AddComponent<Image>();
        image.SpriteName = "ui_panel";
        image.Color = TopBarTint;
        image.RaycastTarget = false;
        return (canvas, scaler, safeArea, bar);
    }
}
