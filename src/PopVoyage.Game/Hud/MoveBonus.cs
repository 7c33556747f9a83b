using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Hud;

/// <summary>
/// The "extra moves" effect: a glow swells, little bubbles pop out around it one by one and,
/// at 1.25 s, fly one after another into the target, fading as they go. Pooled and reused.
/// </summary>
public sealed class MoveBonus : Component
{
    public Node[] bubbles = [];
    public SpriteRenderer[] bubbleImgs = [];
    public Node glow = null!;

    public float delayAnimTime = 0.085f, scaleTime = 0.25f, moveTime = 0.5f;

    /// <summary>Each little bubble's rest position, taken on first use.</summary>
    public Vector2[] bubblePos = [];
    public bool isInited;

    private const float EffectScale = 1.5f, GlowStartScale = 0.35f, FlyAt = 1.25f;

    /// <summary>Starts the effect toward the world point <paramref name="target"/>; it lasts 1.25 s + the last bubble's flight.</summary>
    public void StartEffect(Vector2 target)
    {
        if (!isInited)
        {
            bubblePos = bubbles.Select(b => b.LocalPosition).ToArray();
            isInited = true;
        }
        Node.DoKill();
        glow.DoKill();
        Node.LocalScale = Vector2.Zero;
        glow.LocalScale = new Vector2(GlowStartScale);
        for (int i = 0; i < bubbles.Length; i++)
        {
            bubbles[i].DoKill();
            Host.Tweens.Kill(bubbleImgs[i]);
            bubbles[i].LocalPosition = bubblePos[i];
            bubbles[i].LocalScale = Vector2.Zero;
            bubbleImgs[i].Color = bubbleImgs[i].Color.WithAlpha(1f);
        }
        Node.DoScale(EffectScale, scaleTime);
        for (int i = 0; i < bubbles.Length; i++)
            bubbles[i].DoScale(1f, scaleTime).SetEase(Ease.OutBack).SetDelay(delayAnimTime + delayAnimTime * i);
        Delay(FlyAt, () => FlyTo(target));
    }

    private void FlyTo(Vector2 target)
    {
        for (int i = 0; i < bubbles.Length; i++)
        {
            float wait = delayAnimTime * i;
            bubbles[i].DoMove(target, moveTime).SetDelay(wait);
            bubbleImgs[i].DoFade(0f, moveTime).SetDelay(wait);
        }
        glow.DoScale(0f, moveTime);
        Node.DoScale(1f, moveTime);
    }
}
