using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Map;
using PopVoyage.Game.Motion;
using static PopVoyage.Game.Content.MapSceneValues;

namespace PopVoyage.Game.Scenes;

/// <summary>What the scene builder made that others wire to: the screen's hooks, the spawner, the scrolling controller and the screen over the map.</summary>
public sealed record SelectLevelMap(LevelSelectScreenHooks Hooks, LevelSelectButtonSpawner Spawner, LevelSelectController Controller,
    UISelectLevelController Screen);

/// <summary>
/// Builds the "SelectLevel" scene's map: the camera on the scrolling controller with the
/// tap checker, the spawner (with its trigger area) under the camera, the roots that hold
/// buttons and pictures, the avatar, and the sea that stays behind the view; then the
/// screen over it (lives, popups, chest), which meets the map through the hooks.
/// </summary>
public static class SelectLevelScene
{
    public const string Name = GameManager.SCENE_SELECTMAP;

    /// <param name="services">The screen's ads, analytics and quit; offline ones when null.</param>
    public static SelectLevelMap Build(Engine.Scene.Scene scene, SelectLevelServices? services = null)
    {
        var hooks = new LevelSelectScreenHooks();

        var rig = scene.CreateNode("MapCamera");
        var camera = rig.AddComponent<Camera>();
        var fit = new MapViewFit { mapCamera = camera, halfWidth = ViewWidth / 2f, minHalfHeight = PortraitHalfHeight, areaMargin = AreaMargin, triggerMargin = TriggerMargin };
        camera.OrthographicSize = fit.HalfHeightNow;
        camera.BackgroundColor = SeaColor;
        var controller = rig.AddComponent<LevelSelectController>();
        controller.mapCamera = camera;
        controller.screen = hooks;
        rig.AddComponent<ButtonClickChecker>().mapCamera = camera;

        var databaseNode = scene.CreateNode("LevelSelectDatabase");
        var database = databaseNode.AddComponent(LevelSelectDatabase.CreateDefault());

        var scrollArea = scene.CreateNode("ScrollArea");
        var buttons = new Node("Buttons", scrollArea);
        var background = new Node("Background", scrollArea);
        var avatar = MapPrefabs.Avatar();
        avatar.SetParent(scrollArea, worldPositionStays: false);

        float area = camera.OrthographicSize + AreaMargin;
        var spawnerNode = new Node("ButtonSpawner", rig);
        var body = spawnerNode.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var trigger = spawnerNode.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(ViewWidth * 2f, 2f * (area + TriggerMargin));

        var spawner = spawnerNode.AddComponent<LevelSelectButtonSpawner>();
        spawner.database = database;
        spawner.mapPrefabs = MapPrefabs.Chapters();
        spawner.chapterLinkPrefab = MapPrefabs.Link;
        spawner.buttonPrefab = MapPrefabs.Button;
        spawner.buttonsRoot = buttons;
        spawner.scrollAreaRoot = scrollArea;
        spawner.bgScrollRoot = background;
        spawner.mapCamera = camera;
        spawner.avatar = avatar;
        spawner.levelSelectController = controller;
        spawner.screen = hooks;
        spawner.areaOfEffect = area;
        spawner.minUpdateRange = MinUpdateRange;
        spawner.buttonOffet = ButtonOffset;
        spawner.levelPerChapter = MapLayout.LevelPerChapter;
        spawner.chapterHeight = MapLayout.ChapterHeight;
        spawner.chapterLinkHeight = MapLayout.ChapterLinkHeight;
        spawner.maxChapterCount = GameDefine.MAX_LEVEL / MapLayout.LevelPerChapter;
        controller.buttonSpawner = spawner;
        (fit.spawner, fit.spawnTrigger, fit.controller) = (spawner, trigger, controller);
        rig.AddComponent(fit);

        CreateSea(scene, camera);
        // the lives counter reads the run's lives clock
        LiveManager.Ensure(scene);
        var screen = SelectLevelTemplates.Build(scene, hooks, spawner, services ?? SelectLevelServices.Offline(scene.Host));
        return new SelectLevelMap(hooks, spawner, controller, screen);
    }

    // a sea pinned to the view, with rows of drifting ripples
    private static void CreateSea(Engine.Scene.Scene scene, Camera camera)
    {
        var sea = scene.CreateNode("Sea");
        var parallax = sea.AddComponent<Parallax>();
        parallax.cam = camera.Node;
        parallax.parallexEffect = 1f;

        float halfHeight = camera.OrthographicSize + 1f;
        var water = new Node("Water", sea).AddComponent<SpriteRenderer>();
        water.SpriteName = "map_sea";
        water.Size = new Vector2(ViewWidth + 2f, 2f * halfHeight);
        water.SortingOrder = SeaOrder;
        // a landscape window shows sea beside the map as well
        var cover = water.Node.AddComponent<Views.CoverView>();
        (cover.view, cover.pictureSize) = (camera, water.Size ?? Vector2.One);

        int tiles = (int)MathF.Ceiling(SeaWidthInViews * ViewWidth / WaveTileWidth) + 2;
        int row = 0;
        for (float y = -halfHeight; y <= halfHeight; y += WaveRowSpacing, row++)
        {
            var strip = new Node("Waves", sea) { LocalPosition = new Vector2(row % 2 == 0 ? 0f : WaveTileWidth / 2f, y) };
            for (int i = 0; i < tiles; i++)
            {
                var tile = new Node("Tile", strip) { LocalPosition = new Vector2((i - tiles / 2f) * WaveTileWidth, 0f) }
                    .AddComponent<SpriteRenderer>();
                tile.SpriteName = "map_waves";
                tile.Size = new Vector2(WaveTileWidth, WaveTileWidth / 4f);
            }
            var drift = strip.AddComponent<ScrollWater>();
            drift.speed = row % 2 == 0 ? WaveSpeed : -WaveSpeed;
            drift.tileWidth = WaveTileWidth;
            drift.sortingOrder = WaveOrder;
        }
    }
}
