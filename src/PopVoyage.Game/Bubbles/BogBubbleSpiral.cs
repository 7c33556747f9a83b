using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The pooled whirl a missed shot is sucked into by a second-kind bog: the spiral node
/// turns while <see cref="renderer"/>, wearing the shot's picture, slides to its centre
/// and shrinks away.
/// </summary>
public sealed class BogBubbleSpiral : Component
{
    /// <summary>Degrees the spiral turns (counter-clockwise) while it swallows.</summary>
    public const float SpiralTurn = 500f;

    /// <summary>The picture that spirals in; a child of this node.</summary>
    public SpriteRenderer renderer = null!;

    /// <summary>
    /// Hangs the spiral at <paramref name="root"/>'s origin and, over <paramref name="time"/>
    /// seconds (ease in-quad), turns it and draws the picture from <paramref name="item"/>'s
    /// world position into the centre down to nothing; then the spiral goes back to the pool.
    /// </summary>
    public void StartSpiralMove(Node root, Node item, float time)
    {
        Node.SetParent(root, worldPositionStays: false);
        Node.LocalPosition = Vector2.Zero;
        Node.LocalRotation = 0;
        var picture = renderer.Node;
        picture.LocalScale = Vector2.One;
        picture.Position = item.Position;
        Node.DoLocalRotate(SpiralTurn, time).SetEase(Ease.InQuad);
        picture.DoLocalMove(Vector2.Zero, time).SetEase(Ease.InQuad);
        picture.DoScale(0f, time).SetEase(Ease.InQuad).OnComplete(() => Host.Services.Get<PoolObj>().SetObj(Node));
    }
}
