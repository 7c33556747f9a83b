using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// The bubble-piece template (a prefab in code) with its scene values: a node "Bubble" on
/// layer "Bubble" with its collider, and a child "ball" that draws the picture and wobbles.
/// </summary>
public static class BubblePiece
{
    // Wobble, for a shot that lands at 1.5 units/s with a 0.12 s half swing:
    /// <summary>A swing slower than this ends: about four half swings for a hit bubble, and three rings of neighbours before the blow dies out.</summary>
    public const float MinSpeed = 0.3f;

    /// <summary>Each half swing keeps 60 % of its speed, so the swing shrinks to a third per back-and-forth and settles in about a quarter second.</summary>
    public const float Friction = 0.6f;

    /// <summary>Three frames between rings, so the ripple is seen to travel outward rather than the whole area jumping at once.</summary>
    public const float Delay = 0.05f;

    // Pop of a plain bubble:
    /// <summary>A short squeeze before the burst: long enough to read, short enough that a big clear still flows.</summary>
    public const float DurationEffectOut = 0.08f;

    /// <summary>Squeezed to 70 %, so the burst effect starts from a visibly smaller bubble.</summary>
    public static readonly Vector2 TargetScaleOut = new(0.7f, 0.7f);

    /// <summary>A fresh piece, detached, with no kind yet; the pool places it and gives it its record.</summary>
    public static Bubble Create()
    {
        var node = new Node("Bubble") { Layer = Layers.NameToLayer(GameDefine.LAYER_BUBBLE) };
        var ball = new Node("ball", node);
        var bubble = new Bubble
        {
            ball = ball,
            render = ball.AddComponent(new SpriteRenderer()),
            minSpeed = MinSpeed,
            friction = Friction,
            delay = Delay,
            durationEffectOut = DurationEffectOut,
            targetScaleOut = TargetScaleOut,
            animClips = PieceVisuals.Clips,
        };
        node.AddComponent(bubble);
        bubble.ballCol = BubbleCollider.AddTo(node, bubble);
        ColorSymbol.AddTo(ball, bubble.render, () => bubble.data.color, () => bubble.type, hideWithCarrier: false, SymbolPlacement.PieceOrderAbove);
        return bubble;
    }
}
