using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// The 2D physics of one host, over Aether.Physics2D, in world units (y up) and seconds.
/// Once per frame, after Update, routines and tweens, the host calls <see cref="Step"/>:
/// nodes moved by hand move their bodies, fixed steps run for the frame's scaled time,
/// nodes take their bodies' new poses, and the contact callbacks of those steps are delivered.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Frame times are float sums; this keeps a step from being lost to their rounding.
    private const double StepEpsilon = 1e-6;

    private readonly World world;
    private readonly List<Rigidbody2D> rigidbodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly ContactQueue contacts;
    private readonly TriggerTracker triggers;
    private double accumulator;
    private int lastColliderId;
    private float fixedTimeStep = 1f / 60f;

    internal PhysicsWorld(Host host)
    {
        world = new World(new AetherVector2(0f, -9.81f));
        contacts = new ContactQueue(host);
        triggers = new TriggerTracker(world, this, contacts);
        world.ContactManager.BeginContact = contacts.OnBeginContact;
        world.ContactManager.EndContact = contacts.OnEndContact;
        rayHit = OnRayHit;
        pointCandidate = OnPointCandidate;
    }

    /// <summary>Acceleration of dynamic bodies in units/s²; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Seconds of simulated time per step; 1/60 by default.</summary>
    public float FixedTimeStep
    {
        get => fixedTimeStep;
        set => fixedTimeStep = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Most steps one frame runs; time beyond them is dropped, so a stall does not snowball.</summary>
    public int MaxStepsPerFrame { get; set; } = 4;

    /// <summary>Fixed steps simulated so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// Moves bodies to nodes that were moved by hand and takes up changed layers and
    /// scales. <see cref="Step"/> does this each frame; call it before a query that must see
    /// nodes moved earlier in the same frame.
    /// </summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < rigidbodies.Count; i++) rigidbodies[i].PullFromNode();
        for (int i = 0; i < colliders.Count; i++) colliders[i].SyncFromNode();
    }

    /// <summary>Runs the physics of one frame of <paramref name="scaledDeltaSeconds"/>.</summary>
    internal void Step(float scaledDeltaSeconds)
    {
        SyncTransforms();
        accumulator += scaledDeltaSeconds;
        int steps = 0;
        while (accumulator + StepEpsilon >= fixedTimeStep && steps < MaxStepsPerFrame)
        {
            SimulateStep();
            accumulator -= fixedTimeStep;
            steps++;
        }
        if (accumulator + StepEpsilon >= fixedTimeStep) accumulator = 0;
        if (steps > 0)
            for (int i = 0; i < rigidbodies.Count; i++) rigidbodies[i].PushToNode();
        contacts.Deliver();
    }

    private void SimulateStep()
    {
        var gravity = world.Gravity;
        for (int i = 0; i < rigidbodies.Count; i++) rigidbodies[i].ApplyScaledGravity(gravity);
        world.Step(fixedTimeStep);
        triggers.Scan();
        StepCount++;
    }

    internal int NextColliderId() => ++lastColliderId;

    internal void AddRigidbody(Rigidbody2D rigidbody)
    {
        world.Add(rigidbody.Body);
        rigidbodies.Add(rigidbody);
    }

    internal void RemoveRigidbody(Rigidbody2D rigidbody)
    {
        rigidbodies.Remove(rigidbody);
        world.Remove(rigidbody.Body);
    }

    internal void AddBody(Body body) => world.Add(body);

    internal void RemoveBody(Body body) => world.Remove(body);

    /// <summary>A collider's fixture is now on a body in the world.</summary>
    internal void Register(Collider2D collider)
    {
        colliders.Add(collider);
        if (collider.IsTrigger) triggers.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        colliders.Remove(collider);
        if (collider.IsTrigger) triggers.Remove(collider);
    }

    internal void OnTriggerChanged(Collider2D collider)
    {
        if (collider.IsTrigger) triggers.Add(collider);
        else triggers.Remove(collider);
    }
}
