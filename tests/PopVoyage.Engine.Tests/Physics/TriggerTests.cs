/*
 * Checks when trigger colliders report enters and exits, and to whom. Tests attach a ContactLog to
 * the trigger, the other node or both, move things by falling, by hand or by switching them off,
 * and step the host after each change so contacts are updated. Counts are compared exactly, since
 * a missing report and a repeated one are both errors.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Physics;

public class TriggerTests : IDisposable
{
    private readonly PhysicsScene world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_catch_zone_below_the_floor_reports_each_body_that_falls_through_once()
    {
        // Lets ItemDrop balls pass the floor while solid Bubble balls still land on it.
        world.Physics.IgnoreLayerCollision(Layers.NameToLayer("ItemDrop"), Layers.NameToLayer("BottomCollider"));
        world.Box(Vector2.Zero, new Vector2(30, 1), "BottomCollider");
        // The zone spans y = -4 to -2, clear of the floor's underside at -0.5, so reaching it
        // means having fallen through.
        var zone = world.Box(new Vector2(0, -3), new Vector2(30, 2), "UnderBottomCollider", trigger: true)
            .AddComponent<ContactLog>();
        // half fall through by their layer, half as triggers themselves
        var falling = Enumerable.Range(0, 20).Select(i => world.Ball(new Vector2(-12 + i * 1.2f, 2 + i % 3), i % 2 == 0 ? "ItemDrop" : "Bubble")).ToList();
        // Odd-numbered balls are on Bubble and would land, so they are made triggers to pass the
        // floor.
        foreach (var ball in falling.Where(n => n.Layer == Layers.NameToLayer("Bubble"))) ball.GetComponent<Collider2D>()!.IsTrigger = true;
        // These stay solid on the same layer as the trigger balls, showing that the flag makes the
        // difference and not the layer.
        var landing = Enumerable.Range(0, 5).Select(i => world.Ball(new Vector2(-12 + i * 2f, 2), "Bubble")).ToList();
        var ownLogs = falling.Select(n => n.AddComponent<ContactLog>()).ToList();

        // Long enough for the falling balls to leave the zone again, which the exit counts depend
        // on.
        world.Host.StepSeconds(4);

        var fell = falling.Select(n => n.GetComponent<Collider2D>()!).ToHashSet();
        Assert.Equal(fell.Count, zone.TriggerEnters.Count);
        // Equal counts and equal sets together rule out duplicates, omissions and strangers such
        // as a landing ball.
        Assert.Equal(fell, zone.TriggerEnters.ToHashSet());
        Assert.Equal(fell.Count, zone.TriggerExits.Count);
        Assert.Equal(fell, zone.TriggerExits.ToHashSet());
        // the balls hear of the zone too (the trigger balls also meet the floor and each other)
        Assert.All(ownLogs, log => Assert.Single(log.TriggerEnters, other => other.Node == zone.Node));
        Assert.All(landing, ball => Assert.True(ball.Position.Y > 0.9f));
    }

    /// <summary>
    /// None leaves the shot without a Rigidbody2D, a bare collider that moves just because its node
    /// is moved.
    /// </summary>
    public enum Mover { Kinematic, None }

    public enum Target { Static, SleepingKinematic, Dynamic }

    [Theory]
    [InlineData(Mover.Kinematic, Target.Static, 1)]
    [InlineData(Mover.Kinematic, Target.SleepingKinematic, 1)]
    [InlineData(Mover.None, Target.SleepingKinematic, 1)]
    // two colliders that cannot move by themselves never report
    [InlineData(Mover.None, Target.Static, 0)]
    public void A_trigger_moved_by_hand_meets_resting_colliders(Mover mover, Target target, int expected)
    {
        world.Physics.Gravity = Vector2.Zero;
        var shot = world.Place("shot", new Vector2(-5, 0));
        if (mover == Mover.Kinematic) shot.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        shot.AddComponent(new CircleCollider2D { IsTrigger = true });
        var shotLog = shot.AddComponent<ContactLog>();
        var bubble = MakeTarget(target);
        var bubbleLog = bubble.AddComponent<ContactLog>();

        // The shot goes from x = -5 to 5 in steps of 0.5 and passes the target at x = 0 when i is
        // 10. It starts and ends well clear, so a reported contact has both an enter and an exit.
        for (int i = 0; i <= 20; i++)
        {
            shot.Position = new Vector2(-5 + i * 0.5f, 0);
            // A step after each move lets the world see every position; moving straight to the end
            // would skip the overlap.
            world.Host.Step();
        }

        Assert.Equal(expected, shotLog.TriggerEnters.Count);
        Assert.Equal(expected, shotLog.TriggerExits.Count);
        Assert.Equal(expected, bubbleLog.TriggerEnters.Count);
        Assert.All(shotLog.TriggerEnters, other => Assert.Same(bubble, other.Node));
    }

    private Node MakeTarget(Target target)
    {
        // A box without a Rigidbody2D is what makes this target static.
        if (target == Target.Static) return world.Box(Vector2.Zero, Vector2.One);
        var node = world.Body(Vector2.Zero, "Bubble", RigidbodyType2D.Kinematic, new CircleCollider2D());
        // Put to sleep so the test shows that a resting body is still noticed when a trigger
        // reaches it.
        node.GetComponent<Rigidbody2D>()!.Sleep();
        return node;
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_gives_the_trigger_an_exit()
    {
        var area = world.Body(Vector2.Zero, "Default", RigidbodyType2D.Kinematic,
            new BoxCollider2D { Size = new Vector2(10, 10), IsTrigger = true });
        var areaLog = area.AddComponent<ContactLog>();
        var button = world.Box(Vector2.Zero, Vector2.One, "LevelSelectButton");
        // The enter has to be recorded first, as the exit below ends that same contact.
        world.Host.Step();
        Assert.Single(areaLog.TriggerEnters);

        button.SetActive(false);
        world.Host.Step();

        // The exit still names the button's collider although its node is off by then.
        Assert.Same(button, Assert.Single(areaLog.TriggerExits).Node);
    }
}
