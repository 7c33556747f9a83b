using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PopVoyage.Engine.Scene;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// Makes the node a physics body, with the colliders on the same node as its shape. It is
/// in the world while enabled and running. Before each frame's steps a body whose node was
/// moved by hand is put where the node is (a dynamic one is woken); after them the node is
/// put where the body went. Settings made while it is not in the world apply when it joins.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private bool freezeRotation;
    private Vector2 velocity;
    private float angularVelocity;
    private bool awake = true;
    private PoseSync pose;
    private PhysicsWorld? world;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (!InWorld) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>Mass of a dynamic body, whatever the size of its colliders; 1 by default.</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 0.0001f); ApplyMass(); }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 floats, 1 is normal.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            // Aether has no per-body scale: such bodies ignore gravity and get it as a force each step
            Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (InWorld) { Body.FixedRotation = value; ApplyMass(); } }
    }

    /// <summary>
    /// Sweeps a fast body between steps so it cannot pass through thin colliders. Off by
    /// default: it costs time and Aether allocates while it runs.
    /// </summary>
    public bool ContinuousCollision
    {
        get => Body.IsBullet;
        set
        {
            Body.IsBullet = value;
            Body.IgnoreCCD = !value;
        }
    }

    /// <summary>Linear velocity in units/s.</summary>
    public Vector2 Velocity
    {
        get => InWorld ? Body.LinearVelocity.ToNumerics() : velocity;
        set { velocity = value; if (InWorld) Body.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Angular velocity in degrees/s, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => InWorld ? Body.AngularVelocity * VectorConversions.RadiansToDegrees : angularVelocity;
        set { angularVelocity = value; if (InWorld) Body.AngularVelocity = value * VectorConversions.DegreesToRadians; }
    }

    /// <summary>False while asleep: a sleeping body does not move until something touches or wakes it.</summary>
    public bool IsAwake => InWorld ? Body.Awake : awake;

    /// <summary>Puts the body to sleep; its velocity becomes zero.</summary>
    public void Sleep()
    {
        awake = false;
        velocity = Vector2.Zero;
        angularVelocity = 0f;
        if (InWorld) Body.Awake = false;
    }

    public void WakeUp()
    {
        awake = true;
        if (InWorld) Body.Awake = true;
    }

    /// <summary>
    /// Pushes a dynamic body that is in the world (others ignore it): a force acts during the
    /// next step, an impulse changes the velocity at once. Either wakes the body.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!InWorld) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    // Discrete by default: Aether sweeps every pair with a static or kinematic body unless that body opts out.
    internal Body Body { get; } = new() { IgnoreCCD = true };

    internal bool InWorld { get; private set; }

    protected internal override void OnEnable()
    {
        world = Host.Physics;
        world.AddRigidbody(this);
        pose.PullFromNode(Node, Body, always: true);
        Body.BodyType = ToAether(bodyType);
        Body.FixedRotation = freezeRotation;
        Body.LinearVelocity = velocity.ToAether();
        Body.AngularVelocity = angularVelocity * VectorConversions.DegreesToRadians;
        Body.Awake = awake;
        InWorld = true;
        RehomeColliders();
        ApplyMass();
    }

    protected internal override void OnDisable()
    {
        velocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * VectorConversions.RadiansToDegrees;
        awake = Body.Awake;
        InWorld = false;
        // colliders leave the body while it is still in the world (Aether needs that order)
        RehomeColliders();
        world!.RemoveRigidbody(this);
    }

    internal void PullFromNode()
    {
        if (pose.PullFromNode(Node, Body) && bodyType == RigidbodyType2D.Dynamic) Body.Awake = true;
    }

    internal void PushToNode()
    {
        if (bodyType != RigidbodyType2D.Static) pose.PushToNode(Node, Body);
    }

    internal void ApplyScaledGravity(AetherVector2 gravity)
    {
        if (gravityScale == 1f || bodyType != RigidbodyType2D.Dynamic || !Body.Awake) return;
        Body.ApplyForce(gravity * (gravityScale * Body.Mass));
    }

    /// <summary>
    /// Gives the body the set mass, keeping the inertia its shapes give it (scaled to that
    /// mass). Called whenever its shapes or type change.
    /// </summary>
    internal void ApplyMass()
    {
        if (!InWorld || bodyType != RigidbodyType2D.Dynamic) return;
        Body.ResetMassData();
        float shapeMass = Body.Mass;
        float inertia = Body.Inertia;
        Body.Mass = mass;
        if (shapeMass > 0f && inertia > 0f) Body.Inertia = inertia * (mass / shapeMass);
    }

    private void RehomeColliders()
    {
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D collider) collider.Rehome();
    }

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
