using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The fall of a piece that left the grid: a dynamic body on layer "ItemDrop" kicked up
/// and pulled down ever harder, with a shadow on the floor once the floor is seen below.
/// </summary>
public sealed partial class BubbleCollider
{
    /// <summary>Scene value: impulse of the kick a falling piece gets.</summary>
    public float force = DropValues.Force;

    /// <summary>This body's own gravity scale, drawn from [0.5, 1] when the piece is made.</summary>
    public float startGravityScale = 1f;

    /// <summary>Falling and not yet above the floor.</summary>
    public bool isDropping;

    /// <summary>Has bounced on the floor and is falling through it.</summary>
    public bool onDropDestroy;

    /// <summary>Already back in the pool.</summary>
    public bool isDisable;

    private static readonly int BottomMask = Layers.GetMask(GameDefine.LAYER_BOTTOM_COLLIDER);

    protected override void Awake() =>
        startGravityScale = Host.Random.Range(DropValues.MinGravityScale, DropValues.MaxGravityScale);

    /// <summary>
    /// Starts the fall: the body turns dynamic on layer "ItemDrop", the piece draws over the
    /// field, gravity grows to 1.25 x its own scale within 0.2..0.25 s, and it is kicked
    /// straight up or up-left at 45 degrees. <paramref name="pos"/> does not change the kick.
    /// </summary>
    public void Drop(Vector2 pos)
    {
        isDisable = onDropDestroy = false;
        rb.BodyType = RigidbodyType2D.Dynamic;
        rb.WakeUp();
        Node.Layer = Layers.NameToLayer(GameDefine.LAYER_ITEM_DROP);
        Enabled = true;
        bubble.SetLayer(DropValues.FallingOrder);
        isDropping = true;
        // the falling body needs its shape even when the kind switched it off
        circleCollider.Enabled = true;
        float seconds = Host.Random.Range(DropValues.MinGravityTweenSeconds, DropValues.MaxGravityTweenSeconds);
        Host.Tweens.To(rb, static b => b.GravityScale, static (b, v) => b.GravityScale = v,
            startGravityScale * DropValues.GravityGrowth, seconds).SetEase(Ease.InQuad);
        rb.AddForce(force * new Vector2(Host.Random.Range(-1, 1), 1), ForceMode2D.Impulse);
    }

    /// <summary>The same fall; the level-end sweep names its time limit, which the fall keeps anyway.</summary>
    public void DropWithMaxTimeDestroy(Vector2 pos, float time) => Drop(pos);

    // Until the floor shows below, look for it each frame and put the shadow there.
    protected override void Update()
    {
        if (!isDropping) return;
        if (!Host.Physics.Raycast(Node.Position, -Vector2.UnitY, DropValues.ProbeDistance, BottomMask, out var hit)) return;
        isDropping = false;
        var shadow = Host.Services.Get<PoolObj>().GetObj(PoolItem.BubbleShadow);
        if (shadow == null) return;
        bubbleDropShadow = shadow;
        shadow.Position = hit.Point;
        shadow.GetComponent<BubbleShadow>()?.StartEffect();
    }

    private void StopTweens()
    {
        Host.Tweens.Kill(rb);
        Node.DoKill();
    }
}
