using System.Numerics;

namespace PopVoyage.Engine.Physics;

internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}

/// <summary>
/// A contact change waiting for delivery. Seen from <see cref="A"/>: the normal points
/// from A to B and the relative velocity is B's minus A's.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind, Collider2D A, Collider2D B, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
