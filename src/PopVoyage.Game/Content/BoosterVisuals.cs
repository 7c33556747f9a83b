using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The pooled pictures of the in-game boosters, put together from the atlas: the three
/// booster balls (held by the helper and carried by the loaded shot), the flying
/// shuriken, and the turning ring that marks a booster's targets while aiming.
/// </summary>
public static class BoosterVisuals
{
    // steel grey for the shuriken's blades, warm gold for the target rings
    private static readonly Color Steel = Color.FromHex("#C9D3E0");
    private static readonly Color RingGold = Color.FromHex("#FFE066");

    /// <summary>Orders: the target rings above the field's pieces, the shuriken above the rings.</summary>
    public const int RingOrder = 15, ShurikenOrder = 16;

    public static IEnumerable<InputObj> Inputs()
    {
        yield return Input(PoolItem.BoosterRainbow, RainbowBall, 1);
        yield return Input(PoolItem.BoosterShuriken, ShurikenBall, 1);
        yield return Input(PoolItem.BoosterFireball, FireBall, 1);
        yield return Input(PoolItem.ShurikenEffect, FlyingShuriken, 1);
        yield return Input(PoolItem.RotateBorder, TargetRing, 12);
    }

    private static InputObj Input(PoolItem kind, Func<Node> make, int copies) =>
        new(kind, make, copies, isDeActive: true, isHide: false);

    private static Node RainbowBall()
    {
        var node = new Node(nameof(PoolItem.BoosterRainbow));
        Spinning(node, "bubble_rainbow", Color.White, BoosterValues.HeldOrder, BoosterValues.RingSpin);
        return node;
    }

    // a steel throwing star in a blue glass bubble, turning
    private static Node ShurikenBall()
    {
        var node = new Node(nameof(PoolItem.BoosterShuriken));
        Spinning(node, Art.Shooter.BoosterPainters.Shuriken, Color.White, BoosterValues.HeldOrder, BoosterValues.ShurikenSpin);
        return node;
    }

    private static Node FireBall()
    {
        var node = new Node(nameof(PoolItem.BoosterFireball));
        var art = Picture(node, "bubble_fire", Color.White, BoosterValues.HeldOrder);
        art.AddComponent(new IdleMotion(new IdleMotionData(MotionKind.Pulse, 0.08f, 0.5f)));
        return node;
    }

    private static Node FlyingShuriken()
    {
        var node = new Node(nameof(PoolItem.ShurikenEffect));
        Picture(node, "fx_sparkle", Steel, ShurikenOrder).LocalScale = new Vector2(1.6f);
        Spinning(node, "fx_star", Steel, ShurikenOrder + 1, BoosterValues.ShurikenSpin).LocalScale = new Vector2(1.2f);
        return node;
    }

    // a thin ring with two sparks on its rim, so its turning shows
    private static Node TargetRing()
    {
        var node = new Node(nameof(PoolItem.RotateBorder));
        var turning = Spinning(node, "fx_ring", RingGold, RingOrder, BoosterValues.RingSpin);
        turning.LocalScale = new Vector2(1.2f);
        foreach (float x in new[] { -0.45f, 0.45f })
        {
            var spark = Picture(turning, "fx_sparkle", RingGold, RingOrder);
            spark.LocalPosition = new Vector2(x, 0f);
            spark.LocalScale = new Vector2(0.35f);
        }
        return node;
    }

    private static Node Spinning(Node parent, string sprite, Color tint, int order, float speed)
    {
        var art = Picture(parent, sprite, tint, order);
        art.AddComponent(new RotateObj { speed = speed });
        return art;
    }

    private static Node Picture(Node parent, string sprite, Color tint, int order)
    {
        var art = new Node(sprite, parent);
        art.AddComponent(new SpriteRenderer { SpriteName = sprite, Color = tint, SortingOrder = order });
        return art;
    }
}
