using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// Draws the booster bar's fill from its empty end up to the fill mark, whose local x the
/// bar's controller moves; both sit in the bar's own space, so the bar may stand turned.
/// </summary>
public sealed class BoosterBarFill : Component
{
    /// <summary>Scene values: the fill mark, the bar's empty end (local x) and the fill's thickness.</summary>
    public Node? mask;
    public float emptyX;
    public float thickness = 0.2f;

    private SlicedSpriteRenderer? shape;

    protected override void Awake() => shape = Node.GetComponent<SlicedSpriteRenderer>();

    protected override void LateUpdate()
    {
        if (mask == null || shape == null) return;
        float length = MathF.Max(0f, mask.LocalPosition.X - emptyX);
        shape.Enabled = length > 0f;
        shape.Size = new Vector2(length, thickness);
        Node.LocalPosition = new Vector2(emptyX + length / 2f, mask.LocalPosition.Y);
    }
}
