using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// A still picture of one level's opening field ("--level N" until the playable board
/// exists): the sky, the frame and every bubble in its cell, with the level's numbers on
/// top. Kinds whose art is not drawn yet show as empty cells.
/// </summary>
public static class LevelPreviewScene
{
    public const string Name = "LevelPreview";

    // Field geometry: cells one unit wide, rows sqrt(3)/2 apart, the top row at SCREEN_TOP.
    private const float RowHeight = 0.8660254f;
    private const float FieldWidth = 11f;
    private const float VisibleWidth = 11.07f;
    private const float CameraY = 5.6f;
    private static readonly Color Sky = Color.FromHex("#8FD3FF");

    /// <summary>Builds the preview of <paramref name="map"/>, the level the player calls <paramref name="level"/>.</summary>
    public static void Build(Engine.Scene.Scene scene, MapData map, int level)
    {
        var camera = scene.CreateNode("Camera").AddComponent<Camera>();
        camera.Node.Position = new Vector2(FieldWidth / 2f, CameraY);
        camera.OrthographicSize = VisibleWidth / (2f * camera.Aspect);
        camera.BackgroundColor = Sky;

        var sky = scene.CreateNode("Sky").AddComponent<SpriteRenderer>();
        sky.Node.Position = camera.Node.Position;
        sky.SpriteName = "bg_sky";
        sky.Size = new Vector2(camera.OrthographicSize * 2f * camera.Aspect, camera.OrthographicSize * 2f) * 1.02f;
        sky.SortingOrder = -10;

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

        var title = scene.CreateNode("Title").AddComponent<TextRenderer>();
        title.Node.Position = new Vector2(FieldWidth / 2f, GameDefine.SCREEN_TOP + 0.9f);
        title.Text = $"Level {level} · {mode.ToString().Replace('_', ' ')} · {map.steps_num} moves";
        title.FontSize = 0.5f;
        title.OutlineColor = Color.FromHex("#1D3A66");
        title.OutlineWidth = 0.05f;
        title.SortingOrder = 10;
    }

    /// <summary>The world centre of cell (r, c): odd rows sit half a cell to the right.</summary>
    public static Vector2 CellPosition(int r, int c, float shiftX = 0f) =>
        new(c + (r % 2 == 0 ? 0.5f : 1f) + shiftX, GameDefine.SCREEN_TOP - RowHeight * r);
}
