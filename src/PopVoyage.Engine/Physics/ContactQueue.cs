using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// Collects contact changes while the world steps (when it is locked) or while bodies are
/// removed, and delivers them to both sides' components afterwards, in the order they came.
/// </summary>
internal sealed class ContactQueue
{
    private readonly Host host;
    private readonly List<PhysicsEvent> pending = new();

    public ContactQueue(Host host) => this.host = host;

    /// <summary>Aether's begin-contact hook: records the impact as it is before the solver runs.</summary>
    public bool OnBeginContact(Contact contact)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        contact.GetWorldManifold(out var normal, out var points);
        var relative = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
        pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b,
            points[0].ToNumerics(), normal.ToNumerics(), relative.ToNumerics()));
        return true;
    }

    /// <summary>Aether's end-contact hook, also called when a touching fixture is removed.</summary>
    public void OnEndContact(Contact contact) =>
        pending.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit,
            (Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag, default, default, default));

    public void AddTrigger(PhysicsEventKind kind, ColliderPair pair) =>
        pending.Add(new PhysicsEvent(kind, pair.A, pair.B, default, default, default));

    /// <summary>
    /// Delivers every pending event, including those that handlers cause on the way (a
    /// handler that switches a node off ends its contacts at once).
    /// </summary>
    public void Deliver()
    {
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var e = pending[i];
                DeliverTo(e, e.A, e.B, 1f);
                DeliverTo(e, e.B, e.A, -1f);
            }
        }
        finally
        {
            pending.Clear();
        }
    }

    private void DeliverTo(in PhysicsEvent e, Collider2D own, Collider2D other, float sign)
    {
        var node = own.Node;
        if (!node.IsRunning) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                switch (e.Kind)
                {
                    case PhysicsEventKind.CollisionEnter when component is ICollisionEnter2D enter:
                        enter.OnCollisionEnter2D(new Collision2D(own, other, e.Point, e.Normal * sign, e.RelativeVelocity * sign));
                        break;
                    case PhysicsEventKind.CollisionExit when component is ICollisionExit2D exit:
                        exit.OnCollisionExit2D(new Collision2D(own, other, default, default, default));
                        break;
                    case PhysicsEventKind.TriggerEnter when component is ITriggerEnter2D enter:
                        enter.OnTriggerEnter2D(other);
                        break;
                    case PhysicsEventKind.TriggerExit when component is ITriggerExit2D exit:
                        exit.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception ex) when (!host.RethrowErrors)
            {
                host.ReportError(ex, $"{component.GetType().Name}.{e.Kind} on '{node.Name}'");
            }
        }
    }
}
