/*
 * Lets a test look at contacts after the fact: it attaches this component to a node, steps the
 * host, and reads the lists. Each callback appends its argument in call order and keeps repeats,
 * so a count also reveals a contact reported twice.
 */
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Physics;

/// <summary>Records every contact callback its node receives; optional actions run inside them.</summary>
internal sealed class ContactLog : Component, ICollisionEnter2D, ICollisionExit2D, ITriggerEnter2D, ITriggerExit2D
{
    public readonly List<Collision2D> CollisionEnters = new();
    public readonly List<Collision2D> CollisionExits = new();
    public readonly List<Collider2D> TriggerEnters = new();
    public readonly List<Collider2D> TriggerExits = new();
    /// <summary>
    /// Runs for collision enters alone; exits and triggers are just recorded.
    /// </summary>
    public Action<ContactLog, Collision2D>? OnEnter;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Stored first, so the record survives whatever the action does to the node.
        CollisionEnters.Add(collision);
        OnEnter?.Invoke(this, collision);
    }

    public void OnCollisionExit2D(Collision2D collision) => CollisionExits.Add(collision);

    public void OnTriggerEnter2D(Collider2D other) => TriggerEnters.Add(other);

    public void OnTriggerExit2D(Collider2D other) => TriggerExits.Add(other);
}
