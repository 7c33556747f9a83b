namespace PopVoyage.Engine.Physics;

// Contact callbacks. Every enabled component on a collider's node that implements one of
// these receives it, after the frame's physics steps and before LateUpdate, so a handler
// may destroy nodes or add bodies. Exit callbacks also come when a touching collider is
// switched off or destroyed; then only the side still running receives them.

/// <summary>Two solid colliders, at least one on a dynamic body, started touching.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>Two solid colliders stopped touching.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collision2D collision);
}

/// <summary>
/// A trigger and another collider started to overlap. At least one of the two must be on
/// a <see cref="Rigidbody2D"/> that is not static (kinematic is enough): two colliders
/// without rigidbodies never report.
/// </summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>A trigger and another collider stopped overlapping.</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
