using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The physical side of a piece: a circle on layer "Bubble" that sits on a kinematic,
/// sleeping body while the piece is in the grid. The fall hands the same body to gravity.
/// </summary>
public sealed partial class BubbleCollider : GameComponent
{
    /// <summary>The piece this collider belongs to.</summary>
    public Bubble bubble = null!;

    public CircleCollider2D circleCollider = null!;

    public Rigidbody2D rb = null!;

    /// <summary>The pooled shadow shown under the piece while it falls; null when none.</summary>
    public Node? bubbleDropShadow;

    /// <summary>Gives <paramref name="node"/> its body, circle and this component, all as in the grid.</summary>
    public static BubbleCollider AddTo(Node node, Bubble bubble)
    {
        var collider = new BubbleCollider
        {
            bubble = bubble,
            rb = node.AddComponent(new Rigidbody2D()),
            circleCollider = node.AddComponent(new CircleCollider2D()),
        };
        node.AddComponent(collider);
        collider.ResetCollider();
        return collider;
    }

    /// <summary>
    /// Puts a reused piece back as a fresh one: on layer "Bubble", a kinematic body at rest
    /// and asleep, the circle solid, of the contact radius, and off until the kind is set.
    /// </summary>
    public void ResetCollider()
    {
        Node.Layer = Layers.NameToLayer(GameDefine.LAYER_BUBBLE);
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = default;
        rb.AngularVelocity = 0;
        rb.Sleep();
        circleCollider.IsTrigger = false;
        circleCollider.Radius = GameDefine.BUBBLE_RADIUS_COLLIDER;
        circleCollider.Enabled = false;
    }

    /// <summary>Switches the circle on (a placed piece) or off.</summary>
    public void EnableCollider(bool enable) => circleCollider.Enabled = enable;

    /// <summary>Returns the shadow, if one is shown, to the pool.</summary>
    public void RemoveShadow()
    {
        if (bubbleDropShadow == null) return;
        Host.Services.Get<PoolObj>().SetObj(bubbleDropShadow);
        bubbleDropShadow = null;
    }
}
