/*
 * Builds the scenery as node trees whose renderers are all marked Backdrop, with positions, sizes
 * and colours taken from GameSceneValues. Build calls CreateSky, CreateWalls and CreateBottom in
 * turn and hands the returned nodes to the CameraController, which fits them to the screen later.
 * Puff, Rect and Disc each add one child with one renderer. Overlapping pieces are layered by
 * sorting order, so those numbers must rise from back to front.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Views;
using static PopVoyage.Game.Content.GameSceneValues;

namespace PopVoyage.Game.Level;

/// <summary>
/// The scene's decoration: sky with turning sun rays and a drifting cloud, walls, launcher area.
/// All of it is backdrop, which the desktop shows from a picture made a few times a second.
/// </summary>
public static partial class GameSceneStaging
{
    /// <summary>
    /// Rays and cloud are children of the sky node, so whatever moves or scales the sky carries
    /// them along.
    /// </summary>
    private static Node CreateSky(Engine.Scene.Scene scene, Camera camera)
    {
        var sky = scene.CreateNode("CanvasBG");
        sky.Position = CameraPosition;
        var picture = sky.AddComponent<SpriteRenderer>();
        picture.SpriteName = "bg_sky";
        picture.Size = SkySize;
        picture.SortingOrder = SkyOrder;
        picture.Backdrop = true;
        var cover = sky.AddComponent<CoverView>();
        cover.view = camera;
        cover.pictureSize = SkySize;

        var rays = new Node("SunRays", sky) { LocalPosition = SunInSky };
        rays.AddComponent<RotateObj>().speed = SunRaySpeed;
        // Spreads the rays evenly over a full turn: with 12 rays, ray 3 would stand at 360 * 3 /
        // 12 = 90 degrees. Each has the same end point on its own x axis, so only the node's
        // rotation fans them out.
        for (int i = 0; i < SunRayCount; i++)
        {
            var ray = new Node($"Ray{i}", rays) { LocalRotation = 360f * i / SunRayCount }.AddComponent<ShapeRenderer>();
            ray.Shape = ShapeKind.Line;
            ray.LineEnd = new Vector2(SunRayLength, 0f);
            ray.Thickness = SunRayThickness;
            ray.Color = SunRayTint;
            ray.SortingOrder = SunRayOrder;
            ray.Backdrop = true;
        }

        var cloud = new Node("Cloud", sky);
        // every shade first, so the light puffs merge into one body over them
        foreach (var (offset, radius) in CloudPuffs) Puff(cloud, offset - new Vector2(0f, CloudShadeDrop), radius, CloudShade);
        foreach (var (offset, radius) in CloudPuffs) Puff(cloud, offset, radius, CloudTint);
        // The mover sits on the sky but is given the cloud to move, so the sky itself stays put.
        var drift = sky.AddComponent<MoveObj>();
        drift.moveObject = cloud;
        drift.start = CloudFrom;
        drift.end = CloudTo;
        drift.time = CloudLegSeconds;
        return sky;
    }

    private static void Puff(Node cloud, Vector2 offset, float radius, Color color)
    {
        var puff = new Node("Puff", cloud) { LocalPosition = offset }.AddComponent<SpriteRenderer>();
        puff.SpriteName = "circle";
        // The sprite is sized by diameter: radius 0.5 gives a 1 x 1 square.
        puff.Size = new Vector2(2f * radius);
        puff.Color = color;
        puff.SortingOrder = CloudOrder;
        puff.Backdrop = true;
    }

    /// <summary>Pillars flush with the frame on both sides, hidden until a wide screen shows them.</summary>
    private static (Node Left, Node Right) CreateWalls(Engine.Scene.Scene scene)
    {
        // Distance from the field's side to a wall's centre. With a margin of 0.2 and a width of 2
        // it is 1.2, so the left wall spans -2.2 to -0.2 and ends where the frame begins.
        float reach = FrameMargin + WallWidth / 2f;
        return (Wall("WallLeft", -reach, +1f), Wall("WallRight", FieldWidth + reach, -1f));

        // The sign of inward points to the field, which puts the light strip on each wall's inner
        // half.
        Node Wall(string name, float x, float inward)
        {
            var wall = scene.CreateNode(name);
            wall.Position = new Vector2(x, CameraPosition.Y);
            Rect(wall, Vector2.Zero, new Vector2(WallWidth, WallHeight), WallEdge, WallOrder);
            // Narrower by 0.1 at full height, so the edge colour shows 0.05 wide on the left and
            // right only.
            Rect(wall, Vector2.Zero, new Vector2(WallWidth - 0.1f, WallHeight), WallBody, WallOrder + 1);
            Rect(wall, new Vector2(inward * WallWidth * 0.18f, 0f), new Vector2(WallWidth * 0.2f, WallHeight), WallLight, WallOrder + 2);
            wall.SetActive(false);
            return wall;
        }
    }

    /// <summary>The warm band at the bottom, its top edge at the node, with the launcher's pedestal.</summary>
    private static Node CreateBottom(Engine.Scene.Scene scene)
    {
        var bottom = scene.CreateNode("Bottom");
        bottom.Position = new Vector2(FieldWidth / 2f, BottomTop);
        // Carries the width alone; each band below adds its own height.
        var wide = new Vector2(BottomWidth, 0f);
        // Rectangles are centred on their offset, so half the depth down puts the top edge at the
        // node.
        Rect(bottom, new Vector2(0f, -BottomDepth / 2f), wide + new Vector2(0f, BottomDepth), BottomBand, BottomOrder);
        Rect(bottom, new Vector2(0f, -0.12f), wide + new Vector2(0f, 0.24f), BottomRim, BottomOrder + 1);
        // Straddles the node's height, 0.03 above and 0.03 below.
        Rect(bottom, Vector2.Zero, wide + new Vector2(0f, 0.06f), BottomEdge, BottomOrder + 2);

        // Placed by Position, not LocalPosition, so it lines up with the gun wherever the bottom
        // node stands.
        var pedestal = new Node("Pedestal", bottom) { Position = GunPosition - new Vector2(0f, PedestalDrop) };
        // Largest disc first with rising orders, leaving a 0.08 ring of edge colour around the
        // next.
        Disc(pedestal, PedestalRadius + 0.08f, BottomEdge, BottomOrder + 3);
        Disc(pedestal, PedestalRadius, PedestalTint, BottomOrder + 4);
        Disc(pedestal, PedestalRadius * 0.7f, PedestalRim, BottomOrder + 5);
        return bottom;
    }

    /// <summary>
    /// Leaves Shape at the renderer's default, unlike Disc.
    /// </summary>
    private static void Rect(Node parent, Vector2 offset, Vector2 size, Color color, int order)
    {
        var shape = new Node("Rect", parent) { LocalPosition = offset }.AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Color = color;
        shape.SortingOrder = order;
        shape.Backdrop = true;
    }

    private static void Disc(Node parent, float radius, Color color, int order)
    {
        var shape = new Node("Disc", parent).AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        shape.Radius = radius;
        shape.Color = color;
        shape.SortingOrder = order;
        shape.Backdrop = true;
    }
}
