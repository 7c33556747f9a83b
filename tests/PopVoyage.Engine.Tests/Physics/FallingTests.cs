/*
 * Checks how bodies move under gravity, pushes and high speed, and how many fixed steps a frame
 * runs. Most tests place balls in the shared PhysicsScene, step the host for a set time, and
 * compare position or velocity with values worked out by hand. The last one builds its own scene,
 * because the frame time is fixed when the host is created.
 */
using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Physics;

public class FallingTests : IDisposable
{
    private readonly PhysicsScene world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Fifty_circles_dropped_on_a_floor_come_to_rest_on_it()
    {
        // a floor with walls, so rolling balls stay on it
        world.Box(new Vector2(0, 0), new Vector2(14, 1));
        world.Box(new Vector2(-6.5f, 5), new Vector2(1, 10));
        world.Box(new Vector2(6.5f, 5), new Vector2(1, 10));
        var random = world.Host.Host.Random;
        // Five rows of ten with up to 0.5 of sideways jitter. Ball 23 is in column 3, row 2: x
        // from -2, y = 2 + 2 * 1.5 = 5, where 23 / 10 is an integer division.
        var balls = Enumerable.Range(0, 50)
            .Select(i => world.Ball(new Vector2(-5 + i % 10 + random.Range(0f, 0.5f), 2 + i / 10 * 1.5f)))
            .Select(node => node.GetComponent<Rigidbody2D>()!)
            .ToList();

        world.Host.StepSeconds(10);

        Assert.All(balls, ball =>
        {
            // Floor top 0.5 plus radius 0.5, less 0.02 for the slight overlap a resting contact
            // may keep.
            Assert.True(ball.Node.Position.Y >= 0.5f + 0.5f - 0.02f, $"below the floor at {ball.Node.Position}");
            // The walls' inner faces are at -6 and 6.
            Assert.InRange(ball.Node.Position.X, -6f, 6f);
            Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
        });
        // Being slow is required of each ball, being asleep of just 40 out of 50.
        Assert.True(balls.Count(b => !b.IsAwake) >= 40, $"only {balls.Count(b => !b.IsAwake)} asleep");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Gravity_scale_scales_the_fall(float scale)
    {
        // The balls fall 20 units apart, so they cannot touch.
        var normal = world.Ball(new Vector2(-10, 0));
        var scaled = world.Ball(new Vector2(10, 0));
        scaled.GetComponent<Rigidbody2D>()!.GravityScale = scale;

        world.Host.StepSeconds(1);

        float normalDrop = -normal.Position.Y;
        // Half of g times one second squared is about 4.9.
        Assert.InRange(normalDrop, 4.8f, 5.0f);
        Assert.Equal(normalDrop * scale, -scaled.Position.Y, 3);
    }

    /// <summary>
    /// An impulse gives push / mass: 5 / 2.5 = 2. A force is also multiplied by the step time: 120
    /// / 2 / 60 = 1.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 1f, 3f, 0f, 3f, 0f)]
    [InlineData(ForceMode2D.Impulse, 2.5f, 0f, 5f, 0f, 2f)]
    // a force acts for one step of 1/60 s
    [InlineData(ForceMode2D.Force, 2f, 120f, 0f, 1f, 0f)]
    public void A_push_changes_velocity_by_push_over_mass(ForceMode2D mode, float mass, float x, float y, float vx, float vy)
    {
        world.Physics.Gravity = Vector2.Zero;
        // a big ball: the mass is the set one, not one from the area
        var body = world.Ball(Vector2.Zero, radius: 2f).GetComponent<Rigidbody2D>()!;
        body.Mass = mass;

        body.AddForce(new Vector2(x, y), mode);
        world.Host.Step();

        Assert.Equal(vx, body.Velocity.X, 4);
        Assert.Equal(vy, body.Velocity.Y, 4);
    }

    /// <summary>
    /// The ball is 0.4 across and the floor 0.1 thick. Checked at step ends alone, the ball can be
    /// above the floor in one step and below it in the next.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_continuous_body_cannot_pass_through_a_thin_floor(bool continuous, bool passes)
    {
        world.Box(Vector2.Zero, new Vector2(10, 0.1f));
        var ball = world.Ball(new Vector2(0, 3), radius: 0.2f);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.ContinuousCollision = continuous;
        // 100 units/s moves it 1.7 units a step, far more than it and the floor are thick
        body.Velocity = new Vector2(0, -100);

        world.Host.Step(30);

        // A stopped ball stays above y = 0, the middle of the floor.
        Assert.Equal(passes, ball.Position.Y < 0f);
    }

    /// <summary>
    /// Steps last 1/60 s, so a 1/30 s frame runs two, and at half time scale every second frame
    /// runs one. A 0.5 s frame would need 30 but gets 4, making 8 over two frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 60)]
    [InlineData(1f / 30f, 1f, 30, 60)]
    [InlineData(1f / 60f, 0.5f, 60, 30)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    // a stall runs at most four steps and drops the rest
    [InlineData(0.5f, 1f, 2, 8)]
    public void Steps_follow_scaled_time(float frameTime, float timeScale, int frames, int steps)
    {
        using var scene = new PhysicsScene(frameTime);
        var ball = scene.Ball(Vector2.Zero);
        scene.Host.Host.Time.TimeScale = timeScale;
        // Counted as a difference, so steps run while setting up do not matter.
        long before = scene.Physics.StepCount;

        scene.Host.Step(frames);

        Assert.Equal(steps, scene.Physics.StepCount - before);
        // The ball must have moved exactly when at least one step ran.
        Assert.Equal(steps == 0, ball.Position.Y == 0f);
    }
}
