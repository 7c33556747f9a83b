/*
 * Builds the node trees the map is made of: level buttons, themed islands, bridges and the avatar.
 * Button, Link and Avatar build a tree at once and return it without a parent, while Chapters
 * returns a size and a building function per theme, so an island's nodes come into being only when
 * that function is called. The trail is worked out once and shared by the islands; decor places
 * are worked out per theme.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Map;
using static PopVoyage.Game.Content.MapSceneValues;

namespace PopVoyage.Game.Map;

/// <summary>The map's templates: each call makes a detached copy for the spawner's pools.</summary>
public static class MapPrefabs
{
    public const string ButtonName = "LevelSelectButton";
    public const string LinkName = "ChapterLink";

    /// <summary>
    /// The picture and stars leave here with a size and an order but no sprite name, and the number
    /// without text; the candidate sprite names are only stored on the button.
    /// </summary>
    public static LevelSelectButton Button()
    {
        var node = new Node(ButtonName) { Tag = LevelSelectButton.TAG, Layer = Layers.NameToLayer(LevelSelectButton.LAYER) };
        node.AddComponent<CircleCollider2D>().Radius = ButtonRadius;
        var button = node.AddComponent<LevelSelectButton>();
        button.btnSprites = ["map_button_open", "map_button_locked"];
        button.currentSprite = "map_button_current";
        button.starSprites = ["ui_star", "ui_star_empty"];

        button.sprButton = new Node("Sprite", node).AddComponent<SpriteRenderer>();
        button.sprButton.Size = new Vector2(ButtonSize, ButtonSize);
        button.sprButton.SortingOrder = ButtonOrder;

        button.levelNumber = new Node("Number", node) { LocalPosition = new Vector2(0f, 0.03f) }.AddComponent<TextRenderer>();
        button.levelNumber.FontSize = NumberSize;
        button.levelNumber.Color = NumberColor;
        button.levelNumber.OutlineColor = NumberOutline;
        button.levelNumber.OutlineWidth = NumberSize * 0.1f;
        // The picture, stars and number take orders 0, 1 and 2 above ButtonOrder, so the number is
        // drawn over a star where they meet.
        button.levelNumber.SortingOrder = ButtonOrder + 2;

        button.starObj = new Node("Stars", node);
        button.sprStars = new SpriteRenderer[StarPlaces.Length];
        for (int i = 0; i < StarPlaces.Length; i++)
        {
            var star = new Node("Star" + i, button.starObj) { LocalPosition = StarPlaces[i] }.AddComponent<SpriteRenderer>();
            star.Size = new Vector2(StarSize, StarSize);
            star.SortingOrder = ButtonOrder + 1;
            button.sprStars[i] = star;
        }
        return button;
    }

    /// <summary>The chapter templates, one per theme, in the order the chapters use them.</summary>
    public static ChapterPrefab[] Chapters()
    {
        var size = new Vector2(MapLayout.ChapterWidth, MapLayout.ChapterHeight);
        // One list serves the building functions of all themes, so nothing may change it after
        // this point.
        var trail = TrailSegments();
        var prefabs = new ChapterPrefab[MapThemes.All.Length];
        for (int t = 0; t < prefabs.Length; t++)
        {
            // Theme and decor are locals of the loop body so that each function below keeps its
            // own; one that captured t would see its final value, prefabs.Length, which is past
            // the end of the themes.
            var theme = MapThemes.All[t];
            var decor = MapDecorLayout.For(t, theme.Decor.Length);
            prefabs[t] = new ChapterPrefab(size, () => Chapter(theme, size, trail, decor));
        }
        return prefabs;
    }

    public static ChapterLink Link()
    {
        var node = new Node(LinkName);
        var bridge = node.AddComponent<SlicedSpriteRenderer>();
        bridge.SpriteName = "map_bridge";
        // One overlap is added for each end, so the bridge reaches onto both islands: a gap of 2
        // with an overlap of 0.3 gives a height of 2.6.
        bridge.Size = new Vector2(BridgeWidth, MapLayout.ChapterLinkHeight + 2f * BridgeOverlap);
        bridge.SortingOrder = BridgeOrder;
        return node.AddComponent<ChapterLink>();
    }

    /// <summary>The current-level marker: a sailor who bobs gently over the button.</summary>
    public static Node Avatar()
    {
        var node = new Node("Avatar");
        // The bob moves this child's local position, which leaves the outer node free to be placed
        // or walked without the two movements overwriting each other.
        var body = new Node("Body", node);
        var picture = body.AddComponent<SpriteRenderer>();
        picture.SpriteName = "map_avatar";
        picture.SortingOrder = AvatarOrder;
        body.AddComponent<AvatarBob>();
        return node;
    }

    private static LevelSelectChapter Chapter(MapTheme theme, Vector2 size,
        IReadOnlyList<(Vector2 Centre, float Length, float Degrees)> trail, IReadOnlyList<(Vector2 Place, int Decor)> decor)
    {
        var node = new Node(theme.Island);
        var island = node.AddComponent<SlicedSpriteRenderer>();
        island.SpriteName = theme.Island;
        island.Size = size;
        island.SortingOrder = IslandOrder;

        foreach (var (centre, length, degrees) in trail)
        {
            var piece = new Node("Trail", node) { LocalPosition = centre, LocalRotation = degrees }.AddComponent<SlicedSpriteRenderer>();
            piece.SpriteName = "map_trail";
            // The added width carries a piece half a width past both of its points, which closes
            // the joints at bends: length 0.5 and width 0.2 give 0.7, or 0.1 beyond each point.
            piece.Size = new Vector2(length + TrailWidth, TrailWidth);
            piece.Color = theme.Trail;
            piece.SortingOrder = TrailOrder;
        }
        // The order grows by 8 per unit downwards from the chapter's top, so a place 1 unit below
        // it gets DecorOrder + 8. The cast drops fractions, so things less than an eighth of a
        // unit apart in height can share an order.
        foreach (var (place, index) in decor)
        {
            var thing = new Node("Decor", node) { LocalPosition = place }.AddComponent<SpriteRenderer>();
            thing.SpriteName = theme.Decor[index];
            // lower things stand in front
            thing.SortingOrder = DecorOrder + (int)((MapLayout.ChapterHeight - place.Y) * 8f);
        }
        return node.AddComponent<LevelSelectChapter>();
    }

    // the path as short overlapping capsules from point to point
    private static List<(Vector2, float, float)> TrailSegments()
    {
        var points = MapLayout.PathByLength(TrailSpacing);
        var segments = new List<(Vector2, float, float)>(points.Count);
        // Starts at 1 because each segment needs the point before it: n points give n - 1
        // segments, and a single point gives none.
        for (int i = 1; i < points.Count; i++)
        {
            var d = points[i] - points[i - 1];
            // Holds midpoint, length and angle in degrees: a step from (0, 0) to (1, 1) gives
            // (0.5, 0.5), about 1.41 and 45. Atan2 also copes with a vertical step, where d.X is
            // zero.
            segments.Add(((points[i] + points[i - 1]) / 2f, d.Length(), MathF.Atan2(d.Y, d.X) * 180f / MathF.PI));
        }
        return segments;
    }

    /// <summary>Bobs its node up and down for as long as it runs.</summary>
    private sealed class AvatarBob : Component
    {
        /// <summary>
        /// The position held at Start becomes the low end of the bob. Each way takes 0.6 seconds,
        /// so a full rise and fall lasts 1.2.
        /// </summary>
        protected override void Start() =>
            Node.DoLocalMove(Node.LocalPosition + new Vector2(0f, 0.12f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetAmbient();
    }
}
