using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// A still picture of one level's opening field ("--level N" until the playable board
/// exists): the game scene's staging, every bubble in its cell and the level's numbers in
/// the top bar. Kinds whose art is not drawn yet show as empty cells.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "LevelPreview";

    // Field geometry: cells one unit wide, rows sqrt(3)/2 apart, the top row at SCREEN_TOP.
    private const float RowHeight = 0.8660254f;

    /// <summary>Builds the preview of <paramref name="map"/>, the level the player calls <paramref name="level"/>.</summary>
    public static void Build(Engine.Scene.Scene scene, MapData map, int level)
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

        var title = new Node("Title", stage.TopBar.Node).AddComponent<RectTransform>();
        title.Stretch();
        var text = title.Node.AddComponent<Label>();
        text.Text = $"Level {level} · {mode.ToString().Replace('_', ' ')} · {map.steps_num} moves";
        text.FontSize = 30f;
        text.OutlineColor = Color.FromHex("#1D3A66");
        text.OutlineWidth = 3f;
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
