using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace PopVoyage.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the node's two scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    /// <summary>Radius in the node's local units; 0.5 by default (one bubble).</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; Reshape(); }
    }

    private protected override Shape CreateShape(Vector2 scale)
    {
        var shape = new CircleShape(MinExtent, 1f);
        UpdateShape(shape, scale);
        return shape;
    }

    private protected override void UpdateShape(Shape shape, Vector2 scale)
    {
        var circle = (CircleShape)shape;
        circle.Radius = MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), MinExtent);
        circle.Position = (Offset * scale).ToAether();
    }
}
