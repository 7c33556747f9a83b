/*
 * Fills a scene with a contact sheet of sprites and looping skeleton clips, all sized to a fixed
 * view of 9 by 16 units centred on the origin. Build first works out how tall the figure band at
 * the bottom must be, then gives the sprite grid whatever height is left under the title. The grid
 * and the band are laid out separately and agree only because both count rows through FigureRows.
 * Once built, the figures are moved by their own components, not by code here.
 */
using System.Numerics;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Art.Review;

/// <summary>
/// The art-review screen ("--gallery"): every named sprite of the host's library in a grid
/// that fits the view, each with its name, and below it every clip of every skeleton
/// playing in a loop, in rows at one common scale, with a bubble on each holding bone, so new
/// art can be checked in the window.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    private const float ViewWidth = 9f;
    private const float ViewHeight = 16f;
    private const float TitleBand = 1.2f;
    private const float LabelHeight = 0.22f;
    private const int FiguresPerRow = 6;
    private const float FigureRowHeight = 1.9f;
    private const float FigureLabelBand = 0.3f;
    private static readonly Color Background = Color.FromHex("#26324A");
    private static readonly Color CellColor = Color.FromHex("#33415E");
    private static readonly Color LabelColor = Color.FromHex("#DCE6FF");

    public static void Build(Engine.Scene.Scene scene, IReadOnlyCollection<string> spriteNames, IReadOnlyList<SkeletonData> skeletons)
    {
        // Must be known before the grid is laid out. Eight clips need two rows, 3.8 units, which
        // leaves 16 - 1.2 - 3.8 = 11 for the sprites.
        float bottomBand = FigureRows(skeletons.Sum(data => data.Animations.Count)) * FigureRowHeight;
        var camera = scene.CreateNode("Camera").AddComponent<Camera>();
        camera.OrthographicSize = ViewHeight / 2f;
        camera.BackgroundColor = Background;

        AddText(scene.CreateNode("Title"), $"Pop Voyage art: {spriteNames.Count} sprites", new Vector2(0, ViewHeight / 2f - TitleBand / 2f), 0.45f);

        // Ordinal order doesn't depend on the machine's culture, so a sprite keeps its place from
        // one computer to the next.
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
        // Without clips, perRow would be zero and the slot width below a division by zero.
        if (clips.Length == 0) return;
        var band = scene.CreateNode("Figures");
        int perRow = Math.Min(FiguresPerRow, clips.Length);
        int rows = FigureRows(clips.Length);
        float slot = ViewWidth / perRow;
        // one scale for every figure, so the characters keep their sizes relative to each other
        var bounds = skeletons.ToDictionary(data => data, SkeletonBounds.AtRest);
        // The figure that needs the most shrinking sets the scale for all, even if it has no
        // clips. With six in a row a slot is 1.5 wide, so a 2 by 3 figure gives min(1.38 / 2, 1.6
        // / 3), about 0.53.
        float scale = bounds.Values.Min(b => FitScale(b.Max - b.Min, slot * 0.92f, FigureRowHeight - FigureLabelBand));
        for (int i = 0; i < clips.Length; i++)
        {
            var (data, clip) = clips[i];
            var (min, max) = bounds[data];
            float x = -ViewWidth / 2f + slot * (i % perRow + 0.5f);
            // The first row is the topmost: with two rows the feet stand at -5.8, then at -7.7.
            // The label band lies just under that line.
            float ground = -ViewHeight / 2f + FigureRowHeight * (rows - 1 - i / perRow) + FigureLabelBand;
            var node = new Node($"{data.Name}:{clip.Name}", band)
            {
                LocalPosition = new Vector2(x - (min.X + max.X) / 2f * scale, ground - min.Y * scale),
                LocalScale = new Vector2(scale, scale),
            };
            var animation = node.AddComponent(new SkeletonAnimation(data));
            animation.SetAnimation(0, clip.Name, loop: true);
            HeldBubbleMarker.AddTo(node, animation);
            AddText(new Node("label", band), $"{data.Name}: {clip.Name}", new Vector2(x, ground - FigureLabelBand / 2f),
                Math.Min(LabelHeight * 1.2f, slot * 1.8f / Math.Max(8, data.Name.Length + clip.Name.Length + 2)));
        }
    }

    /// <summary>
    /// Division rounded up: 0 clips give 0 rows, 6 give 1 and 7 give 2.
    /// </summary>
    private static int FigureRows(int clips) => (clips + FiguresPerRow - 1) / FiguresPerRow;

    /// <summary>
    /// Enlarges by 1.4 at most; the floor of 0.01 keeps a flat or empty skeleton from dividing by
    /// zero.
    /// </summary>
    private static float FitScale(Vector2 size, float width, float height) =>
        Math.Min(1.4f, Math.Min(width / Math.Max(size.X, 0.01f), height / Math.Max(size.Y, 0.01f)));

    /// <summary>The fewest columns whose square cells let every sprite fit in the area.</summary>
    public static int ColumnsToFit(int count, float width, float height)
    {
        for (int columns = 3; ; columns++)
        {
            int rows = (count + columns - 1) / columns;
            // For 100 sprites in 9 by 11, nine columns need 12 rows of 1.0, which is too tall; ten
            // need 10 rows of 0.9 and fit. The second test ends the search once all share one row,
            // even if that row is too tall, so the loop stops for a height of zero or less too.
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
        // The picture node must already hang under the grid, because FitInside reaches the sprite
        // library through the node's scene.
        sprite.Size = FitInside(picture, name, cell * 0.78f - LabelHeight);

        var label = new Node("label", node) { LocalPosition = new Vector2(0, -cell * 0.47f + LabelHeight * 0.7f) };
        string text = TwoLines(name);
        int longest = text.Split('\n').Max(line => line.Length);
        // The longest line sets the size: ten characters in a 0.9 cell give 1.71 / 10 = 0.171,
        // below the 0.22 limit.
        AddText(label, text, Vector2.Zero, Math.Min(LabelHeight, cell * 1.9f / Math.Max(8, longest)));
    }

    // Long names break at their last underscore so the label stays readable.
    private static string TwoLines(string name)
    {
        int cut = name.LastIndexOf('_');
        // The underscore moves to the second line: "bubble_fly_buddy" becomes "bubble_fly" and
        // "_buddy". A cut at 0 would leave the first line empty, so it is refused.
        return name.Length > 14 && cut > 0 ? name[..cut] + "\n" + name[cut..] : name;
    }

    // Keeps each picture's proportions inside a square of the given side; the node's host has the sprites.
    private static Vector2? FitInside(Node node, string name, float side)
    {
        if (node.Scene?.Host.Sprites.TryGet(name, out var sprite) != true) return null;
        var size = sprite!.WorldSize;
        // The longer side becomes exactly the given side, so small sprites are enlarged as well.
        float scale = side / Math.Max(size.X, size.Y);
        return size * scale;
    }

    private static void AddText(Node node, string text, Vector2 position, float size)
    {
        // Added to the node's own offset, not put in its place: sprite labels are positioned
        // beforehand and pass zero.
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
