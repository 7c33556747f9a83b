using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D Collider { get; }

    public Node Node => Collider.Node;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>World point of the hit; the origin for a ray that starts inside the collider.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at the hit; against the ray for a ray that starts inside.</summary>
    public Vector2 Normal { get; }

    /// <summary>World units from the origin to the hit.</summary>
    public float Distance { get; }

    /// <summary>Distance divided by the ray's length.</summary>
    public float Fraction { get; }
}
