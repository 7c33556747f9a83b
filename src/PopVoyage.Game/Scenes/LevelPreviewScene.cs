using System.Numerics;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Pools;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// A still picture of one level's opening field ("--level N" until the playable board
/// exists): the game scene's staging, every bubble in its cell and the top bar with the
/// level's thresholds and goal. Kinds whose art is not drawn yet show as empty cells. With
/// <c>demo</c> the bar is played through: pops score, goal pieces fly up, stars are earned.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "LevelPreview";

    // Field geometry: cells one unit wide, rows sqrt(3)/2 apart, the top row at SCREEN_TOP.
    private const float RowHeight = 0.8660254f;

    /// <summary>Builds the preview of <paramref name="map"/>, the level the player calls <paramref name="level"/>; answers its staging.</summary>
    public static GameStage Build(Engine.Scene.Scene scene, MapData map, int level, bool demo = false)
    {
        var stage = GameSceneStaging.Build(scene);

        var mode = MapData.ModeForTarget(map.nameTarget);
        float shiftX = mode == ModeGame.Buddy_Middle ? GameDefine.ROTATE_MAP_X : 0f;
        var sprites = BubbleCatalog.Create().ToDictionary(d => d.ID, d => d.sprite);
        var field = scene.CreateNode("Field");
        for (int r = 0; r < map.bubbles.GetLength(0); r++)
        for (int c = 0; c < map.bubbles.GetLength(1); c++)
        {
            int id = map.bubbles[r, c];
            if (id == 0 || !sprites.TryGetValue(id, out var sprite)) continue;
            var cell = new Node($"{r},{c}", field) { Position = CellPosition(r, c, shiftX) };
            var picture = cell.AddComponent<SpriteRenderer>();
            picture.SpriteName = sprite;
            picture.Size = Vector2.One;
        }
        field.AddComponent<LowerWithScreen>().stage = stage;
        BuildCast(stage);

        var hud = BuildTopBar(scene, stage, map);
        if (demo) field.AddComponent(new LevelPreviewDemo(hud));
        return stage;
    }

    // the launcher's cast idling as at a level's start, so the launcher ring is not left empty
    private static void BuildCast(GameStage stage)
    {
        Idle(stage.Gun, "Thrower", CharacterSkeletons.Thrower(), LauncherLayout.Thrower, MainCharController.idleStartAnimStr);
        Idle(stage.Gun, "Box", CharacterSkeletons.Box(), LauncherLayout.Box, BoxAnimController.idleAnimStr);
    }

    private static void Idle(Node launcher, string name, SkeletonData skeleton, Vector2 at, string clip) =>
        new Node(name, launcher) { LocalPosition = at }
            .AddComponent(new SkeletonAnimation(skeleton) { SortingOrder = LauncherLayout.CastOrder })
            .SetAnimation(0, clip, loop: true);

    // Stands in for the board's level set-up: the thresholds and goal the bar reads.
    private static UITopController BuildTopBar(Engine.Scene.Scene scene, GameStage stage, MapData map)
    {
        var session = GameSession.Of(scene.Host);
        session.GameDefine.BRONZE_SCORE = map.targetScores[0];
        session.GameDefine.SILVER_SCORE = map.targetScores[1];
        session.GameDefine.GOLD_SCORE = map.targetScores[2];
        session.GameManager.countTarget = map.countTarget;
        session.GameManager.eMode = MapData.ModeForTarget(map.nameTarget);

        var pools = scene.CreateNode("Pools");
        pools.AddComponent<PoolObj>().listInputObj = [HudTemplates.StarExplosionInput(), LevelPreviewDemo.GoalPieceInput()];
        var effects = pools.AddComponent<PoolManager>();
        effects.effectCollect = HudTemplates.CounterBurst;
        effects.effectCollectTarget = EffectTemplates.Find("BuddyFree");
        var hud = UITopBuilder.Build(stage.TopBar, new LevelScore());
        hud.effectCtr = scene.CreateNode("Effects").AddComponent(new EffectController(EffectTemplates.Find) { effScore = EffectTemplates.Score });
        return hud;
    }

    /// <summary>The world centre of cell (r, c): odd rows sit half a cell to the right.</summary>
    public static Vector2 CellPosition(int r, int c, float shiftX = 0f) =>
        new(c + (r % 2 == 0 ? 0.5f : 1f) + shiftX, GameDefine.SCREEN_TOP - RowHeight * r);

    /// <summary>Stands in for the board's set-up: measures the safe area, then lowers the field and its frame as the screen asks.</summary>
    private sealed class LowerWithScreen : Component
    {
        public GameStage? stage;

        protected override void Start()
        {
            if (stage == null) return;
            stage.SafeArea.InitSafeArea();
            var drop = new Vector2(0f, stage.Fitting.FieldTopDrop(stage.SafeArea));
            Node.Position -= drop;
            stage.FieldFrame.Position -= drop;
        }
    }
}
