/*
 * Checks what collision callbacks report and what a handler may do inside one. The constructor
 * lays a static floor with a ContactLog, and each test drops a ball on it, steps the host, and
 * reads the recorded hits from the floor's side, the ball's side or both. Handlers that destroy,
 * disable or create nodes run while contacts are being delivered, so these tests also guard the
 * world against changes made at that moment.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Physics;

public class CollisionCallbackTests : IDisposable
{
    private readonly PhysicsScene world = new();
    private readonly Node floor;
    private readonly ContactLog floorLog;

    /// <summary>
    /// The floor is 1 thick and centred on the origin, so its top is at y = 0.5 and a default ball
    /// rests at y = 1.
    /// </summary>
    public CollisionCallbackTests()
    {
        floor = world.Box(Vector2.Zero, new Vector2(10, 1), "BottomCollider");
        floor.Tag = "BottomCollider";
        floorLog = floor.AddComponent<ContactLog>();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Both_sides_learn_who_they_hit_where_and_how_fast()
    {
        var ball = world.Ball(new Vector2(1, 2.5f));
        var ballLog = ball.AddComponent<ContactLog>();

        world.Host.StepSeconds(1);

        var hit = Assert.Single(ballLog.CollisionEnters);
        Assert.Same(floor, hit.Node);
        Assert.Equal("BottomCollider", hit.Node.Tag);
        // The floor has no Rigidbody2D, so its side of the hit carries null; the ball's side below
        // carries its body.
        Assert.Null(hit.Rigidbody);
        Assert.Equal(0.5f, hit.Point.Y, 1);
        Assert.Equal(1f, hit.Point.X, 1);
        // The normal points from the receiver to the other node: down for the ball, up for the
        // floor.
        Assert.Equal(-1f, hit.Normal.Y, 3);
        // dropped 1.5 units: about sqrt(2 g h) = 5.4 units/s
        Assert.InRange(hit.RelativeVelocity.Y, 5f, 5.6f);

        var seen = Assert.Single(floorLog.CollisionEnters);
        Assert.Same(ball, seen.Node);
        Assert.Same(ball.GetComponent<Rigidbody2D>(), seen.Rigidbody);
        Assert.Equal(1f, seen.Normal.Y, 3);
        // Relative velocity is the other's minus the receiver's. The ball falls at about -5.4, so
        // it sees 0 - (-5.4) = 5.4 and the floor sees the opposite.
        Assert.Equal(-hit.RelativeVelocity, seen.RelativeVelocity);
    }

    [Fact]
    public void Lifting_a_resting_ball_ends_the_contact_and_wakes_it()
    {
        var ball = world.Ball(new Vector2(0, 1.2f));
        world.Host.StepSeconds(1);
        // The ball must be asleep here, or the test would not show that moving it wakes it.
        Assert.False(ball.GetComponent<Rigidbody2D>()!.IsAwake);

        ball.Position = new Vector2(0, 5);
        world.Host.Step(30);

        Assert.Same(ball, Assert.Single(floorLog.CollisionExits).Node);
        // Half a second of falling from 5 ends near 3.8; a ball still asleep would stay at 5.
        Assert.InRange(ball.Position.Y, 3.5f, 4.5f);
    }

    [Theory]
    [InlineData("destroy own node")]
    [InlineData("switch own node off")]
    [InlineData("destroy the floor")]
    public void A_handler_may_remove_nodes_in_the_callback(string action)
    {
        var ball = world.Ball(new Vector2(0, 2));
        var log = ball.AddComponent<ContactLog>();
        // ContactLog stores the hit before calling this, so the entry exists even when the handler
        // removes its own node.
        log.OnEnter = (self, hit) =>
        {
            if (action == "destroy own node") self.Node.Destroy();
            else if (action == "switch own node off") self.Node.SetActive(false);
            else hit.Node.Destroy();
        };

        world.Host.StepSeconds(2);

        Assert.Single(log.CollisionEnters);
        Assert.Single(floorLog.CollisionEnters);
        var gone = action == "destroy the floor" ? floor : ball;
        // Passes when the ray finds nothing or finds another node; just the removed one may not
        // turn up.
        Assert.False(world.Physics.Raycast(new Vector2(0, 10), new Vector2(0, -1), 20, Layers.Everything, out var hit)
            && hit.Node == gone);
        // A ball that vanishes while touching the floor must still give the floor an exit.
        if (gone == ball) Assert.Same(ball, Assert.Single(floorLog.CollisionExits).Node);
        else Assert.True(ball.Position.Y < -5f, "the ball should fall once the floor is gone");
    }

    [Fact]
    public void A_handler_may_add_bodies_in_the_callback()
    {
        var ball = world.Ball(new Vector2(-2, 2));
        Node? added = null;
        // ??= creates one ball even if the first lands again. It appears at about (-2, 0.5) + (3,
        // 3) = (1, 3.5) and must then fall and land like any other.
        ball.AddComponent<ContactLog>().OnEnter = (_, hit) => added ??= world.Ball(hit.Point + new Vector2(3, 3));

        world.Host.StepSeconds(3);

        Assert.NotNull(added);
        Assert.InRange(added!.Position.Y, 0.95f, 1.05f);
    }
}
