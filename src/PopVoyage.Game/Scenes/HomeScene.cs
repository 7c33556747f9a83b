using System.Numerics;
using PopVoyage.Art.Home;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Home;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Services;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Content.HomeSceneValues;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// Builds "Home": the camera high in the sky, the scenery it comes down to (sky, clouds,
/// hills, two groups of trees), the balloon with its path, Mooka and two friends, the title,
/// and the canvas with the play button (and, for developers, the level jump panel), all
/// wired to a <see cref="UIHomeController"/>.
/// </summary>
public static partial class HomeScene
{
    public const string Name = GameManager.SCENE_HOME;

    /// <param name="developer">Adds the panel that jumps straight to any level.</param>
    public static void Build(Engine.Scene.Scene scene, IAnalytics analytics, IMotionSensor sensor, bool developer = false)
    {
        var home = new UIHomeController(analytics) { mainCam = CreateCamera(scene) };
        BuildScenery(scene, home, sensor);
        BuildCast(scene, home);
        home.playBtn = BuildCanvas(scene, developer);
        scene.CreateNode(nameof(UIHomeController)).AddComponent(home);
    }

    /// <summary>The home's camera, also used by the loading scene so both see the sky alike.</summary>
    public static Camera CreateCamera(Engine.Scene.Scene scene)
    {
        var node = scene.CreateNode("MainCamera");
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = SkyTop;
        var fit = node.AddComponent<CameraFit>();
        fit.halfWidth = ViewHalfWidth;
        fit.halfHeight = ViewHalfHeight;
        return camera;
    }

    /// <summary>A world sprite at its natural size (or <paramref name="size"/>) under <paramref name="parent"/>.</summary>
    internal static SpriteRenderer Sprite(Node parent, string name, string sprite, Vector2 localPosition, int order, Vector2? size = null)
    {
        var renderer = new Node(name, parent) { LocalPosition = localPosition }.AddComponent<SpriteRenderer>();
        renderer.SpriteName = sprite;
        renderer.SortingOrder = order;
        renderer.Size = size;
        return renderer;
    }

    private static void BuildCast(Engine.Scene.Scene scene, UIHomeController home)
    {
        var balloon = scene.CreateNode("Balloon");
        balloon.Position = BalloonPath[0];
        balloon.LocalScale = new Vector2(BalloonStartScale);
        var balloonSkel = balloon.AddComponent(new SkeletonAnimation(HomeSkeletons.Balloon()));
        balloonSkel.SortingOrder = BalloonOrder;
        balloonSkel.SetAnimation(0, "Idle", loop: true);
        var path = balloon.AddComponent<PathAnimation>();
        path.points = BalloonPath[1..];
        path.duration = BalloonPathSeconds;
        path.ease = Engine.Tweening.Ease.OutSine;

        var mooka = new Node("Mooka", scene.CreateNode("MookaRoot"));
        mooka.Parent!.Position = MookaOrigin;
        var mookaSkel = mooka.AddComponent(new SkeletonAnimation(HomeSkeletons.Mooka()));
        mookaSkel.SortingOrder = MookaOrder;
        mookaSkel.SetAnimation(0, "Floating", loop: true);

        var friends = scene.CreateNode("Friends");
        friends.Position = FriendsOrigin;
        var pig = Sprite(friends, "Pig", HomeSprites.Pig, PigHidden, FriendsOrder).Node;
        var soc = Sprite(friends, "Soc", HomeSprites.Soc, SocHidden, FriendsOrder).Node;
        pig.SetActive(false);
        soc.SetActive(false);

        var title = Sprite(scene.CreateNode("TitleRoot"), "Title", HomeSprites.Title, TitlePosition, TitleOrder).Node;
        title.LocalScale = Vector2.Zero;

        home.balloon = balloon;
        home.ballonPath = path;
        home.balloonSkel = balloonSkel;
        home.mooka = mooka;
        home.mookaSkel = mookaSkel;
        home.pig = pig;
        home.soc = soc;
        home.title = title;
    }
}
