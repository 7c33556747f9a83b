namespace PopVoyage.Engine.Physics;

/// <summary>Two colliders in a fixed order (lower id first), so a pair has one key whichever side finds it.</summary>
internal readonly record struct ColliderPair(Collider2D A, Collider2D B)
{
    public static ColliderPair Of(Collider2D x, Collider2D y) => x.Id < y.Id ? new(x, y) : new(y, x);
}
