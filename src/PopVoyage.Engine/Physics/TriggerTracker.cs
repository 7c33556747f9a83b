using nkast.Aether.Physics2D.Dynamics;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// Finds which triggers overlap which colliders after each step and reports the pairs that
/// begin or end. Done here rather than with Aether's sensors because those only see pairs
/// with a dynamic body, and a kinematic trigger (the flying shot) must see kinematic and
/// static colliders too. A pair needs at least one body that is not static.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly World world;
    private readonly PhysicsWorld physics;
    private readonly ContactQueue events;
    private readonly List<Collider2D> triggers = new();
    private readonly QueryReportFixtureDelegate onCandidate;
    private HashSet<ColliderPair> overlapping = new();
    private HashSet<ColliderPair> found = new();
    private Collider2D? scanning;

    public TriggerTracker(World world, PhysicsWorld physics, ContactQueue events)
    {
        this.world = world;
        this.physics = physics;
        this.events = events;
        onCandidate = OnCandidate;
    }

    public void Add(Collider2D trigger) => triggers.Add(trigger);

    public void Remove(Collider2D trigger) => triggers.Remove(trigger);

    /// <summary>
    /// Queues an enter for each new overlap and an exit for each that ended, including those
    /// whose collider was removed since the last scan.
    /// </summary>
    public void Scan()
    {
        found.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            scanning = triggers[i];
            // computed here: Aether's Fixture.GetAABB keeps the bounds the fixture was added with
            var fixture = scanning.Fixture!;
            fixture.Body.GetTransform(out var transform);
            fixture.Shape.ComputeAABB(out var bounds, ref transform, 0);
            world.QueryAABB(onCandidate, ref bounds);
        }
        scanning = null;
        foreach (var pair in overlapping)
            if (!found.Contains(pair)) events.AddTrigger(PhysicsEventKind.TriggerExit, pair);
        (overlapping, found) = (found, overlapping);
    }

    private bool OnCandidate(Fixture fixture)
    {
        var trigger = scanning!;
        var own = trigger.Fixture!;
        var other = (Collider2D)fixture.Tag;
        if (fixture.Body == own.Body) return true;
        // two triggers find each other; the scan of the lower id does the exact test
        if (other.IsTrigger && other.Id < trigger.Id) return true;
        if (fixture.Body.BodyType == BodyType.Static && own.Body.BodyType == BodyType.Static) return true;
        if (!physics.LayersCollide(trigger.Node.Layer, other.Node.Layer)) return true;
        if (!ShapeOverlap.Test(own, fixture)) return true;
        var pair = ColliderPair.Of(trigger, other);
        if (found.Add(pair) && !overlapping.Contains(pair)) events.AddTrigger(PhysicsEventKind.TriggerEnter, pair);
        return true;
    }
}
