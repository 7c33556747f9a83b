/*
 * Builds a scene that plays the game's effects in a grid, over and over. Build sets up the camera
 * and sky, then the pools, the bubble catalogue and the effect controller fed from it. It lists
 * the cells first, and only then gives each a place and a node, since the grid position comes from
 * the index in the finished list. The EffectsReview component added last fires the cells, passing
 * each one's place and node to its Fire action.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// The effects review ("--effects"): one cell per effect pool of the catalogue, each with
/// its bubble, popping in turn through the real EffectController, then the floating score,
/// the no-match mark and the falling shadow. Cells are the game's size (a bubble is one
/// unit, the view as wide as the field), so sizes and timing can be judged.
/// </summary>
public static class EffectsReviewScene
{
    public const string Name = "EffectsReview";

    private const float ViewWidth = 11.25f;
    private const int Columns = 6;
    private const float TitleBand = 1.4f;
    private static readonly Color Sky = Color.FromHex("#8FD3FF");
    private static readonly Color LabelColor = Color.FromHex("#FFFFFF");
    private static readonly Color LabelOutline = Color.FromHex("#1D3A66");

    public static void Build(Engine.Scene.Scene scene)
    {
        var camera = scene.CreateNode("Camera").AddComponent<Camera>();
        // Half the view's height, chosen so the width comes out at ViewWidth: with an aspect of
        // 0.5625, 11.25 / 1.125 gives 10, a view 20 units high.
        camera.OrthographicSize = ViewWidth / (2f * camera.Aspect);
        camera.BackgroundColor = Sky;
        float top = camera.OrthographicSize;

        var sky = scene.CreateNode("Sky").AddComponent<SpriteRenderer>();
        sky.SpriteName = "bg_sky";
        // Two per cent larger than the view, so the sky reaches a little past every edge.
        sky.Size = new Vector2(ViewWidth, top * 2f) * 1.02f;
        sky.SortingOrder = -10;

        scene.CreateNode("Pools").AddComponent<PoolManager>();
        var catalogue = new BubbleManager(BubbleCatalog.Create(), new NoBoard(), scene.Host.Random, scene.Host.Log);
        var effects = scene.CreateNode("Effects").AddComponent(new EffectController(EffectTemplates.Find, catalogue)
        {
            effScore = EffectTemplates.Score,
            effNoMatch = EffectTemplates.NoMatch,
        });
        var table = catalogue.ApplyEffect();
        effects.SetData(table.DataFix, table.EffectTypes);

        var cells = new List<EffectsReview.Cell>();
        foreach (var entry in effects.listEffTypes)
        {
            // Declared inside the loop, so each cell's action captures its own type and colour
            // rather than the last entry's.
            var pair = (entry.type, entry.color);
            cells.Add(new EffectsReview.Cell(entry.effectPrefab, entry.duration, catalogue.GetData(pair).sprite,
                (review, place, bubble) => review.Effects.ShowEffect(pair, place)));
        }
        cells.Add(new EffectsReview.Cell("score", EffectController.ScoreSeconds, null,
            (review, place, _) => review.Effects.CreatEffectScore(place, 250, useNumberSuccess: false)));
        // The mark is shown on the cell's own Bubble component, so this cell needs a sprite
        // (CellBubble adds no Bubble without one) and KeepBubble, which leaves the node active.
        cells.Add(new EffectsReview.Cell("no match", EffectController.NoMatchSeconds, "bubble_red",
            (review, _, bubble) => review.Effects.ShowEffectNoMatch(bubble.GetComponent<Bubble>()!), KeepBubble: true));
        cells.Add(new EffectsReview.Cell("shadow", BubbleShadow.GrowSeconds, null,
            (_, _, bubble) => bubble.GetComponent<BubbleShadow>()!.StartEffect(), KeepBubble: true));

        var grid = scene.CreateNode("Grid");
        float cell = ViewWidth / Columns;
        for (int i = 0; i < cells.Count; i++)
        {
            // Cells fill rows from the left, and i / Columns is whole-number division. With cells
            // 1.875 wide, index 7 is column 1, row 1: x = -5.625 + 2.8125 = -2.8125, y = top - 1.4
            // - 2.8125.
            var centre = new Vector2(-ViewWidth / 2f + cell * (i % Columns + 0.5f), top - TitleBand - cell * (i / Columns + 0.5f));
            cells[i] = cells[i] with { Place = centre, Bubble = CellBubble(grid, cells[i], centre) };
            Label(new Node("label", grid) { Position = centre - new Vector2(0f, cell * 0.42f) }, cells[i].Title, 0.2f);
        }
        Label(scene.CreateNode("Title"), $"Pop Voyage effects: {cells.Count}", 0.45f).Node.Position = new Vector2(0f, top - TitleBand / 2f);
        scene.CreateNode("Review").AddComponent(new EffectsReview(effects, cells));
    }

    // What stands in the cell until it pops: the kind's bubble, a piece for the mark, a shadow.
    private static Node CellBubble(Node grid, EffectsReview.Cell cell, Vector2 centre)
    {
        // Matched by title, so renaming the shadow cell in Build would leave its action without
        // the BubbleShadow it fetches.
        if (cell.Title == "shadow")
        {
            var shadow = EffectTemplates.Shadow();
            shadow.SetParent(grid, worldPositionStays: false);
            shadow.Position = centre;
            return shadow;
        }
        var node = new Node(cell.Title, grid) { Position = centre };
        // A cell without a sprite still gets an empty node, because the review switches that node
        // off and on around the effect.
        if (cell.Sprite == null) return node;
        var ball = new Node("ball", node);
        var picture = ball.AddComponent<SpriteRenderer>();
        picture.SpriteName = cell.Sprite;
        picture.Size = Vector2.One;
        node.AddComponent<Bubble>().ball = ball;
        return node;
    }

    private static TextRenderer Label(Node node, string text, float size)
    {
        var label = node.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = LabelColor;
        label.OutlineColor = LabelOutline;
        label.OutlineWidth = size * 0.08f;
        label.SortingOrder = 5;
        return label;
    }

    // The review has no board: no colours are counted.
    private sealed class NoBoard : IBoardColors
    {
        public void CheckColorsAvailable() { }

        public int ColorCount(BubbleColor color) => 0;
    }
}
