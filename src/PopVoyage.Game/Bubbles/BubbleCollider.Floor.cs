using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// A falling piece at the floor: it scores the clear bonus once and either pops there or
/// bounces and falls through to the catch zone below, which returns it to the pool.
/// </summary>
public sealed partial class BubbleCollider : ICollisionEnter2D, ITriggerEnter2D
{
    public const string TAG_BOTTOM = GameDefine.LAYER_BOTTOM_COLLIDER;
    public const string TAG_UNDER_BOTTOM = GameDefine.LAYER_UNDER_BOTTOM_COLLIDER;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Node.Tag != TAG_BOTTOM || GameState.state == GameState.State.Waiting || isDisable || onDropDestroy) return;
        if (bubble.type is BubbleType.Color3 or BubbleType.Color7 or BubbleType.Bog2 or BubbleType.Plaster)
        {
            Effects?.ShowEffect((bubble.type, bubble.data.color), Node.Position);
            ScoreClear();
            StopTweens();
            DestroyBubble();
            return;
        }
        ScaleBallEffect();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Node.Tag != TAG_UNDER_BOTTOM || GameState.state == GameState.State.Waiting || isDisable) return;
        StopTweens();
        DestroyBubble();
    }

    /// <summary>The bounce at the floor: grows to 1.3 over 0.5 s, falls faster and through the floor, scoring the clear bonus.</summary>
    public void ScaleBallEffect()
    {
        onDropDestroy = true;
        Node.DoScale(DropValues.BounceScale, DropValues.BounceSeconds);
        rb.GravityScale += DropValues.BounceGravityGain;
        circleCollider.IsTrigger = true;
        ScoreClear();
        RemoveShadow();
    }

    /// <summary>Puts the piece back as it sits in the grid and returns it to the pool.</summary>
    public void DestroyBubble()
    {
        Reset();
        Host.Services.Get<PoolObj>().SetBubble(bubble);
        isDisable = true;
    }

    /// <summary>Scale 1, own gravity, solid circle, no shadow, a kinematic sleeping body, colliders and this component off, no fall state.</summary>
    public void Reset()
    {
        Node.LocalScale = Vector2.One;
        rb.GravityScale = startGravityScale;
        circleCollider.IsTrigger = false;
        RemoveShadow();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = Vector2.Zero;
        rb.Sleep();
        circleCollider.Enabled = false;
        isDisable = onDropDestroy = isDropping = false;
        Enabled = false;
    }

    private void ScoreClear()
    {
        Effects?.CreatEffectScore(Node.Position, GameDefine.SCORE_CLEAR_BUBBLE, false);
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BubbleBounce);
    }

    private EffectController? Effects => Host.Services.Get<ILevelPieces>().Effects;
}
