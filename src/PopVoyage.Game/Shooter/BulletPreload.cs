using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The first queued ball beside the launcher. After every shot it jumps into the launcher
/// and becomes the new shot; it only ever holds plain bubbles of colours still on the
/// board. The colour rules and the jump live in the partial files beside this one.
/// </summary>
public partial class BulletPreload : Component
{
    public SpriteRenderer bulletRender = null!;

    /// <summary>The queued ball.</summary>
    public BubbleData bulletData;

    /// <summary>Display scale in the queue slot.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>Move while jumping to the launcher, else Stop.</summary>
    public Bullet.BulletState state = Bullet.BulletState.Stop;

    /// <summary>Always Normal: boosters never pass through the queue.</summary>
    public Bullet.BulletType type = Bullet.BulletType.Normal;

    /// <summary>Marker of the first queue slot.</summary>
    public Node fakeBubblePos = null!;

    /// <summary>The second queue slot, shown only after the second-slot map booster.</summary>
    public BulletSubPreload bulletSubPreload = null!;

    /// <summary>Number of queue slots: 1, or 2 once the second slot is open.</summary>
    public int preloadBubbleCount = 1;

    /// <summary>Take the ball as the queued one and show it.</summary>
    public void SetSprite(BubbleData data)
    {
        bulletData = data;
        type = Bullet.BulletType.Normal;
        bulletRender.SpriteName = data.sprite;
    }
}
