using System.Numerics;

namespace PopVoyage.Engine.Rendering;

public enum ShapeKind
{
    /// <summary>A filled rectangle of <see cref="ShapeRenderer.Size"/> centred on the node.</summary>
    Rect,

    /// <summary>A filled circle of <see cref="ShapeRenderer.Radius"/> centred on the node.</summary>
    Circle,

    /// <summary>A line from the node to <see cref="ShapeRenderer.LineEnd"/> (local units).</summary>
    Line,
}

/// <summary>Draws a plain shape in the world at its node's matrix; sizes in world units.</summary>
public sealed class ShapeRenderer : Renderer, IHasColor
{
    public ShapeKind Shape { get; set; } = ShapeKind.Rect;

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = Vector2.One;

    public float Radius { get; set; } = 0.5f;

    public Vector2 LineEnd { get; set; } = Vector2.UnitX;

    public float Thickness { get; set; } = 0.05f;

    protected internal override void Collect(DrawList list)
    {
        var matrix = Node.WorldMatrix * list.WorldToScreen;
        switch (Shape)
        {
            case ShapeKind.Rect:
                list.AddQuad(null, default, matrix, new Rect(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y), Color);
                break;
            case ShapeKind.Circle:
                list.AddCircle(matrix, Vector2.Zero, Radius, Color);
                break;
            case ShapeKind.Line:
                list.AddLine(matrix, Vector2.Zero, LineEnd, Thickness, Color);
                break;
        }
    }
}
