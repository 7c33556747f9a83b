using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Art.Review;

/// <summary>
/// The art-review screen ("--gallery"): every named sprite of the host's library in a grid
/// that fits the view, each with its name, and below it every clip of every skeleton
/// playing in a loop, so new art can be checked in the window.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private const float ViewWidth = 9f;
    private const float ViewHeight = 16f;
    private const float TitleBand = 1.2f;
    private const float LabelHeight = 0.22f;
    private const float FigureBand = 3.4f;
    private static readonly Color Background = Color.FromHex("#26324A");
    private static readonly Color CellColor = Color.FromHex("#33415E");
    private static readonly Color LabelColor = Color.FromHex("#DCE6FF");

    public static void Build(Engine.Scene.Scene scene, IReadOnlyCollection<string> spriteNames, IReadOnlyList<SkeletonData> skeletons)
    {
        float bottomBand = skeletons.Count > 0 ? FigureBand : 0f;
        var camera = scene.CreateNode("Camera").AddComponent<Camera>();
        camera.OrthographicSize = ViewHeight / 2f;
        camera.BackgroundColor = Background;

        AddText(scene.CreateNode("Title"), $"Pop Voyage art: {spriteNames.Count} sprites", new Vector2(0, ViewHeight / 2f - TitleBand / 2f), 0.45f);

        var names = spriteNames.OrderBy(n => n, StringComparer.Ordinal).ToArray();
        float gridHeight = ViewHeight - TitleBand - bottomBand;
        int columns = ColumnsToFit(names.Length, ViewWidth, gridHeight);
        float cell = ViewWidth / columns;
        var grid = scene.CreateNode("Grid");
        for (int i = 0; i < names.Length; i++)
        {
            var centre = new Vector2(
                -ViewWidth / 2f + cell * (i % columns + 0.5f),
                ViewHeight / 2f - TitleBand - cell * (i / columns + 0.5f));
            AddCell(grid, names[i], centre, cell);
        }
        AddFigures(scene, skeletons);
    }

    private static void AddFigures(Engine.Scene.Scene scene, IReadOnlyList<SkeletonData> skeletons)
    {
        var clips = skeletons.SelectMany(data => data.Animations.Select(clip => (data, clip))).ToArray();
        var band = scene.CreateNode("Figures");
        float slot = ViewWidth / Math.Max(1, clips.Length);
        float scale = Math.Min(1.4f, slot / 1.6f);
        for (int i = 0; i < clips.Length; i++)
        {
            var (data, clip) = clips[i];
            var node = new Node($"{data.Name}:{clip.Name}", band)
            {
                LocalPosition = new Vector2(-ViewWidth / 2f + slot * (i + 0.5f), -ViewHeight / 2f + 0.9f),
                LocalScale = new Vector2(scale, scale),
            };
            node.AddComponent(new SkeletonAnimation(data)).SetAnimation(0, clip.Name, loop: true);
            AddText(new Node("label", band), $"{data.Name}: {clip.Name}", node.LocalPosition - new Vector2(0, 0.45f), LabelHeight * 1.3f);
        }
    }

    /// <summary>The fewest columns whose square cells let every sprite fit in the area.</summary>
    public static int ColumnsToFit(int count, float width, float height)
    {
        for (int columns = 3; ; columns++)
        {
            int rows = (count + columns - 1) / columns;
            if (rows * (width / columns) <= height || columns >= count) return columns;
        }
    }

    private static void AddCell(Node grid, string name, Vector2 centre, float cell)
    {
        var node = new Node(name, grid) { LocalPosition = centre };
        var back = node.AddComponent<ShapeRenderer>();
        back.Size = new Vector2(cell * 0.94f, cell * 0.94f);
        back.Color = CellColor;
        back.SortingOrder = -1;

        var picture = new Node("picture", node) { LocalPosition = new Vector2(0, LabelHeight * 0.6f) };
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.SpriteName = name;
        sprite.Size = FitInside(picture, name, cell * 0.78f - LabelHeight);

        var label = new Node("label", node) { LocalPosition = new Vector2(0, -cell * 0.47f + LabelHeight * 0.7f) };
        string text = TwoLines(name);
        int longest = text.Split('\n').Max(line => line.Length);
        AddText(label, text, Vector2.Zero, Math.Min(LabelHeight, cell * 1.9f / Math.Max(8, longest)));
    }

    // Long names break at their last underscore so the label stays readable.
    private static string TwoLines(string name)
    {
        int cut = name.LastIndexOf('_');
        return name.Length > 14 && cut > 0 ? name[..cut] + "\n" + name[cut..] : name;
    }

    // Keeps each picture's proportions inside a square of the given side; the node's host has the sprites.
    private static Vector2? FitInside(Node node, string name, float side)
    {
        if (node.Scene?.Host.Sprites.TryGet(name, out var sprite) != true) return null;
        var size = sprite!.WorldSize;
        float scale = side / Math.Max(size.X, size.Y);
        return size * scale;
    }

    private static void AddText(Node node, string text, Vector2 position, float size)
    {
        node.LocalPosition += position;
        var label = node.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size;
        label.Color = LabelColor;
        label.OutlineColor = Background;
        label.OutlineWidth = size * 0.06f;
        label.SortingOrder = 1;
    }
}
