/*
 * Checks the questions that can be put to the physics world: the nearest collider along a ray, and
 * the collider under a point. Boxes are placed at known heights and queried mostly without a step
 * in between, so new colliders must be found at once. The expected distances follow from box
 * edges, not centres. Layer masks and the hitTriggers flag decide which colliders count.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;

namespace PopVoyage.Engine.Tests.Physics;

public class QueryTests : IDisposable
{
    private static readonly Vector2 Down = new(0, -1);
    private readonly PhysicsScene world = new();

    public QueryTests()
    {
        // Keeps placed bodies where they are, so distances stay exact.
        world.Physics.Gravity = Vector2.Zero;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null hitY means a miss. The box at 6 has its top at 6.5, which is 3.5 from the start at
    /// 10; with distance 3 the ray ends at y = 7 and misses it.
    /// </summary>
    [Theory]
    [InlineData("Bubble", 20f, 6f, 3.5f)]
    [InlineData("ItemDrop", 20f, 4f, 5.5f)]
    [InlineData("Bubble,ItemDrop", 20f, 6f, 3.5f)]
    [InlineData("BottomCollider", 20f, null, 0f)]
    [InlineData("Bubble", 3f, null, 0f)]
    public void A_ray_hits_the_closest_collider_of_its_layers_within_its_distance(
        string layers, float distance, float? hitY, float hitDistance)
    {
        world.Box(new Vector2(0, 2), Vector2.One, "Bubble");
        world.Box(new Vector2(0, 4), Vector2.One, "ItemDrop");
        world.Box(new Vector2(0, 6), Vector2.One, "Bubble");

        bool found = world.Physics.Raycast(new Vector2(0, 10), Down, distance, Layers.GetMask(layers.Split(',')), out var hit);

        Assert.Equal(hitY != null, found);
        if (!found) return;
        // Each box has its own height, so Y tells which one was hit.
        Assert.Equal(hitY!.Value, hit.Node.Position.Y);
        Assert.Equal(hitDistance, hit.Distance, 3);
        Assert.Equal(hitY.Value + 0.5f, hit.Point.Y, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 6f)]
    public void A_ray_passes_triggers_unless_asked_for_them(bool hitTriggers, float hitY)
    {
        // The trigger is nearer to the ray's start, so the solid box is found just when triggers
        // are passed over.
        world.Box(new Vector2(0, 2), Vector2.One);
        world.Box(new Vector2(0, 6), Vector2.One, trigger: true);

        Assert.True(world.Physics.Raycast(new Vector2(0, 10), Down, 20, Layers.Everything, out var hit, hitTriggers));

        Assert.Equal(hitY, hit.Node.Position.Y);
    }

    /// <summary>
    /// A start inside the collider counts as a hit at distance 0. With a zero direction the ray
    /// becomes a point test, so x = 2, outside the box's half width of 0.5, finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, -1f, true)]
    [InlineData(2f, 0f, 0f, false)]
    public void A_ray_from_inside_or_without_direction_tests_its_origin(float x, float dx, float dy, bool hits)
    {
        var button = world.Box(Vector2.Zero, Vector2.One, "LevelSelectButton");

        bool found = world.Physics.Raycast(new Vector2(x, 0.2f), new Vector2(dx, dy), 20,
            Layers.GetMask("LevelSelectButton"), out var hit);

        Assert.Equal(hits, found);
        if (!hits) return;
        Assert.Same(button, hit.Node);
        Assert.Equal(0f, hit.Distance);
    }

    [Fact]
    public void A_point_finds_the_collider_added_last_among_those_of_its_layers()
    {
        // Both boxes cover the point, so the order of these two lines decides the first result.
        var map = world.Box(Vector2.Zero, new Vector2(10, 10));
        var trigger = world.Box(Vector2.Zero, Vector2.One, "BoosterTrigger", trigger: true);
        var point = new Vector2(0.2f, 0.2f);

        // Triggers count here by default; the next line has to turn them off to reach the map.
        Assert.Same(trigger, world.Physics.OverlapPoint(point, Layers.Everything)?.Node);
        Assert.Same(map, world.Physics.OverlapPoint(point, Layers.Everything, hitTriggers: false)?.Node);
        Assert.Same(map, world.Physics.OverlapPoint(point, Layers.GetMask("Default"))?.Node);
        // The point is on the map but outside the trigger, and the mask leaves out the map's
        // layer.
        Assert.Null(world.Physics.OverlapPoint(new Vector2(3, 3), Layers.GetMask("BoosterTrigger")));
    }

    /// <summary>
    /// Unscaled, both shapes reach 0.5 above the centre. A circle at scale 2 reaches 1, so the ray
    /// from 10 travels 9; a box at scale 3 reaches 1.5, giving 8.5.
    /// </summary>
    [Theory]
    [InlineData("circle", 1f, 9.5f)]
    [InlineData("circle", 2f, 9f)]
    [InlineData("box", 3f, 8.5f)]
    public void Collider_size_follows_the_node_scale(string shape, float scale, float hitDistance)
    {
        Collider2D collider = shape == "circle" ? new CircleCollider2D() : new BoxCollider2D();
        var node = world.Body(Vector2.Zero, "Default", RigidbodyType2D.Kinematic, collider);
        node.LocalScale = new Vector2(scale, scale);
        // The scale changed after the collider was added, and the step carries it over to the
        // physics shape.
        world.Host.Step();

        Assert.True(world.Physics.Raycast(new Vector2(0, 10), Down, 20, Layers.Everything, out var hit));

        Assert.Equal(hitDistance, hit.Distance, 3);
    }
}
