using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace PopVoyage.Engine.Physics;

/// <summary>An axis-aligned box in the node's local space; it turns with the node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the node's local units; 1 x 1 by default.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; Reshape(); }
    }

    private protected override Shape CreateShape(Vector2 scale) => new PolygonShape(Corners(scale), 1f);

    private protected override void UpdateShape(Shape shape, Vector2 scale) => ((PolygonShape)shape).Vertices = Corners(scale);

    private Vertices Corners(Vector2 scale)
    {
        var half = Vector2.Abs(size * scale) * 0.5f;
        return PolygonTools.CreateRectangle(
            MathF.Max(half.X, MinExtent), MathF.Max(half.Y, MinExtent), (Offset * scale).ToAether(), 0f);
    }
}
