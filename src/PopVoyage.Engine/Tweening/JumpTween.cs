using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tweening;

/// <summary>
/// Moves a node's world position to an end point in a number of hops: along the straight
/// line by the eased progress, plus, in each hop, a parabola that rises
/// <see cref="Height"/> above that line halfway through the hop.
/// </summary>
internal sealed class JumpTween : TweenCore
{
    internal Node Node = null!;
    internal Vector2 End;
    internal float Height;
    internal int Jumps = 1;
    private Vector2 start;

    protected override void Begin()
    {
        start = Node.Position;
        if (Relative) End += start;
    }

    protected override void Apply(float eased)
    {
        var position = Vector2.Lerp(start, End, eased);
        float hop = eased * Jumps;
        hop -= MathF.Floor(hop);
        position.Y += Height * 4f * hop * (1f - hop);
        Node.Position = position;
    }

    internal override void Reset()
    {
        base.Reset();
        Node = null!;
        End = start = Vector2.Zero;
        Height = 0;
        Jumps = 1;
    }
}
