/*
 * Checks that nodes and the physics world stay in step when either side changes. Tests move,
 * disable or alter a node or its components, let the host step, then read the node's position or
 * cast a ray to find where the collider really is. The ray matters because a node can report a new
 * position while its collider is still at the old one. PhysicsScene supplies the host and the
 * bodies and is disposed after each test.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;

namespace PopVoyage.Engine.Tests.Physics;

public class BodySyncTests : IDisposable
{
    private readonly PhysicsScene world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The ray runs from y = 50 down to y = -50 at the given x, so it finds a collider of that
    /// layer at any height the tests use.
    /// </summary>
    private bool HitsBelow(float x, string layer = "Default") =>
        world.Physics.Raycast(new Vector2(x, 50), new Vector2(0, -1), 100, Layers.GetMask(layer), out _);

    [Fact]
    public void Moving_a_dynamic_body_by_hand_moves_the_body_and_it_falls_on_from_there()
    {
        var ball = world.Ball(Vector2.Zero);
        // Ten steps give the ball some speed first, so the move is applied to a body that is
        // already falling.
        world.Host.Step(10);

        ball.Position = new Vector2(5, 20);
        world.Host.Step();

        Assert.Equal(5f, ball.Position.X);
        // Slightly below 20: the ball fell on for one step from its new place, at roughly 1.8
        // units/s for 1/60 s.
        Assert.InRange(ball.Position.Y, 19f, 19.999f);
        Assert.True(HitsBelow(5));
        Assert.False(HitsBelow(0));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, 2f, 0f, 0f)]
    [InlineData(RigidbodyType2D.Dynamic, 0f, 3f, 90f)]
    public void A_body_carries_its_node_along_its_velocities(RigidbodyType2D type, float vx, float vy, float spin)
    {
        // Without this the dynamic case would gain downward speed and miss its expected Y.
        world.Physics.Gravity = Vector2.Zero;
        var node = world.Body(Vector2.Zero, "Default", type, new BoxCollider2D());
        var body = node.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(vx, vy);
        body.AngularVelocity = spin;

        world.Host.StepSeconds(1);

        Assert.Equal(vx, node.Position.X, 3);
        Assert.Equal(vy, node.Position.Y, 3);
        // Angular velocity is in degrees per second, so 90 for one second turns the node by 90.
        Assert.Equal(spin, node.Rotation, 2);
    }

    [Fact]
    public void A_collider_without_a_rigidbody_follows_its_node()
    {
        var box = world.Box(Vector2.Zero, Vector2.One);

        box.Position = new Vector2(3, 0);
        // No step has run, so the collider is still at the old place; SyncTransforms moves it
        // without stepping.
        Assert.True(HitsBelow(0));
        world.Physics.SyncTransforms();

        Assert.False(HitsBelow(0));
        Assert.True(HitsBelow(3));
    }

    [Fact]
    public void Removing_the_rigidbody_leaves_its_collider_standing_as_a_static_one()
    {
        var ball = world.Ball(new Vector2(0, 10));
        world.Host.Step(5);

        ball.GetComponent<Rigidbody2D>()!.Destroy();
        // One step lets the removal take effect before the resting place is noted.
        world.Host.Step();
        var stop = ball.Position;
        world.Host.Step(30);

        Assert.Equal(stop, ball.Position);
        Assert.True(HitsBelow(0));
        Assert.Null(ball.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_rigidbody_added_after_its_collider_takes_the_collider_along()
    {
        // The collider comes first and so starts without a body; adding the Rigidbody2D must
        // attach it.
        var node = world.Place("late", new Vector2(0, 10));
        var collider = node.AddComponent(new CircleCollider2D());
        var body = node.AddComponent<Rigidbody2D>();

        world.Host.Step(30);

        Assert.Same(body, collider.AttachedRigidbody);
        // Thirty steps are half a second, a drop of about 1.2 units from 10, which a static
        // collider would not make.
        Assert.True(node.Position.Y < 9.5f);
        Assert.True(world.Physics.Raycast(new Vector2(0, 50), new Vector2(0, -1), 100, Layers.Everything, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void A_node_switched_off_leaves_the_world_and_returns_with_its_settings()
    {
        world.Physics.Gravity = Vector2.Zero;
        var ball = world.Ball(Vector2.Zero);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.BodyType = RigidbodyType2D.Kinematic;
        // The type and the sleep state are set before switching off, as both must survive the
        // round trip.
        body.Sleep();

        ball.SetActive(false);
        world.Host.Step();
        Assert.False(HitsBelow(0));

        ball.SetActive(true);
        world.Host.Step();
        Assert.True(HitsBelow(0));
        Assert.False(body.IsAwake);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("trigger")]
    public void A_ball_that_stops_touching_the_floor_falls_through_it(string change)
    {
        // Ignoring this pair has no effect at first, since the ball starts on the Bubble layer and
        // lands on the floor.
        world.Physics.IgnoreLayerCollision(Layers.NameToLayer("ItemDrop"), Layers.NameToLayer("BottomCollider"));
        world.Box(Vector2.Zero, new Vector2(10, 1), "BottomCollider");
        var ball = world.Ball(new Vector2(0, 2), "Bubble");
        world.Host.StepSeconds(2);
        // Resting height is 1: half the floor's thickness plus the ball's radius, 0.5 + 0.5.
        Assert.InRange(ball.Position.Y, 0.95f, 1.05f);

        if (change == "layer") ball.Layer = Layers.NameToLayer("ItemDrop");
        else ball.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        // After two seconds the ball may be asleep, and a sleeping body is not simulated, so it
        // would hang in place even without a contact.
        ball.GetComponent<Rigidbody2D>()!.WakeUp();
        world.Host.StepSeconds(1);

        Assert.True(ball.Position.Y < -2f, $"still at {ball.Position}");
    }
}
