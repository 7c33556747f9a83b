using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// A shape for contacts and queries, in the node's local space (its lossy scale applies).
/// It joins the <see cref="Rigidbody2D"/> on the same node while that is enabled; without
/// one it is a static body that follows its node. It is in the world while enabled and
/// running, on the layer of its node.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Smallest size a shape is built with; Aether cannot take zero.</summary>
    private protected const float MinExtent = 0.001f;

    private Vector2 offset;
    private bool isTrigger;
    private float friction = 0.4f;
    private float bounciness;
    private PhysicsWorld? world;
    private Body? ownBody;
    private PoseSync ownPose;
    private int syncedLayer;
    private Vector2 syncedScale;

    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { offset = value; Reshape(); }
    }

    /// <summary>A trigger reports overlaps and does not push; triggers are skipped by ray casts unless asked.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (Fixture?.Body == null) return;
            world!.OnTriggerChanged(this);
            ApplyFilter();
        }
    }

    /// <summary>Coulomb friction, usually 0..1; two colliders use the geometric mean of theirs.</summary>
    public float Friction
    {
        get => friction;
        set { friction = value; if (Fixture != null) Fixture.Friction = value; }
    }

    /// <summary>Restitution 0 (no bounce) .. 1 (full bounce); two colliders use the larger of theirs.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; if (Fixture != null) Fixture.Restitution = value; }
    }

    /// <summary>The rigidbody this collider moves with; null while it is a static collider or off.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>Unique within its world from the first time it is in it; later ids belong to later colliders.</summary>
    internal int Id { get; private set; }

    internal Fixture? Fixture { get; private set; }

    protected internal sealed override void OnEnable() => Rehome();

    protected internal sealed override void OnDisable() => Rehome();

    /// <summary>Builds the shape for the given lossy scale of the node.</summary>
    private protected abstract Shape CreateShape(Vector2 scale);

    /// <summary>Changes an existing shape in place, so contacts and events carry on.</summary>
    private protected abstract void UpdateShape(Shape shape, Vector2 scale);

    /// <summary>Puts the fixture where it belongs now: the node's rigidbody, its own static body, or nowhere.</summary>
    internal void Rehome()
    {
        Rigidbody2D? rigidbody = null;
        Body? target = null;
        if (IsActiveAndEnabled)
        {
            rigidbody = Node.GetComponent<Rigidbody2D>();
            if (rigidbody is { InWorld: false }) rigidbody = null;
            target = rigidbody?.Body ?? (ownBody ??= new Body { IgnoreCCD = true });
        }
        var current = Fixture?.Body;
        if (current == target) return;
        if (current != null) Detach(current);
        if (target != null) Attach(target, rigidbody);
    }

    /// <summary>Takes up changes of the node's layer, scale and (for a static collider) pose.</summary>
    internal void SyncFromNode()
    {
        if (Node.Layer != syncedLayer) ApplyFilter();
        if (Node.LossyScale != syncedScale) Reshape();
        if (Fixture!.Body == ownBody) ownPose.PullFromNode(Node, ownBody!);
    }

    /// <summary>
    /// Tells Aether which pairs may touch: a solid collider by its layer's row of the
    /// collision matrix; a trigger never, as triggers are the tracker's business. Aether
    /// re-checks existing contacts when these change.
    /// </summary>
    internal void ApplyFilter()
    {
        var fixture = Fixture!;
        syncedLayer = Node.Layer;
        fixture.CollisionCategories = isTrigger ? Category.None : (Category)(1 << syncedLayer);
        fixture.CollidesWith = isTrigger ? Category.None : (Category)world!.CollisionMask(syncedLayer);
    }

    /// <summary>Rebuilds the shape after a change of size or scale; the next attach does it otherwise.</summary>
    private protected void Reshape()
    {
        var body = Fixture?.Body;
        if (body == null) return;
        syncedScale = Node.LossyScale;
        UpdateShape(Fixture!.Shape, syncedScale);
        AttachedRigidbody?.ApplyMass();
        // re-placing the body updates the broad-phase bounds of the changed shape
        var position = body.Position;
        body.SetTransformIgnoreContacts(ref position, body.Rotation);
    }

    private void Attach(Body target, Rigidbody2D? rigidbody)
    {
        world = Host.Physics;
        if (Id == 0) Id = world.NextColliderId();
        syncedScale = Node.LossyScale;
        if (Fixture == null)
        {
            Fixture = new Fixture(CreateShape(syncedScale))
            {
                Tag = this, Friction = friction, Restitution = bounciness,
            };
        }
        else UpdateShape(Fixture.Shape, syncedScale);

        if (rigidbody == null)
        {
            world.AddBody(target);
            ownPose.PullFromNode(Node, target, always: true);
        }
        target.Add(Fixture);
        ApplyFilter();
        AttachedRigidbody = rigidbody;
        rigidbody?.ApplyMass();
        world.Register(this);
    }

    private void Detach(Body body)
    {
        world!.Unregister(this);
        body.Remove(Fixture!);
        if (body == ownBody) world.RemoveBody(body);
        else AttachedRigidbody?.ApplyMass();
        AttachedRigidbody = null;
    }
}
