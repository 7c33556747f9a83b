using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// One contact between two solid colliders, seen from the receiving side. On exit only the
/// colliders are set; point, normal and velocity are zero.
/// </summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D own, Collider2D other, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving node's collider that was touched.</summary>
    public Collider2D OwnCollider { get; }

    /// <summary>The other collider's node.</summary>
    public Node Node => Collider.Node;

    /// <summary>The other collider's rigidbody; null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A world point where the two touch.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit vector from the own collider toward the other one.</summary>
    public Vector2 Normal { get; }

    /// <summary>The other body's velocity minus the own body's, in units/s, at the moment of impact.</summary>
    public Vector2 RelativeVelocity { get; }
}
