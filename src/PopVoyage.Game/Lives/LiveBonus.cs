using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Lives;

/// <summary>
/// The lives refill effect: the object swells with its glow, then its hearts fly one after
/// another into the lives counter, shrinking and fading on the way.
/// </summary>
public sealed class LiveBonus : Component
{
    public const float GrowScale = 1.5f, HoldSeconds = 0.3f, HeartEndScale = 0.5f;

    /// <summary>The hearts, in the order they fly; inactive until the effect starts.</summary>
    public Node[] liveObjs = [];
    /// <summary>The hearts' sprites, same order.</summary>
    public SpriteRenderer[] liveImages = [];
    public Node? glow;
    public float delayAnimTime = 0.1f;
    public float scaleTime = 0.35f;
    public float moveTime = 0.5f;

    /// <summary>
    /// Sends up to <paramref name="liveCount"/> hearts (at most one per heart object) to
    /// <paramref name="target"/> (world position) and answers the whole effect's length in
    /// seconds, after which the caller grants the lives.
    /// </summary>
    public float StartEffect(Vector2 target, int liveCount)
    {
        int n = Math.Clamp(liveCount, 0, liveObjs.Length);
        Node.DoScale(GrowScale, scaleTime);
        float duration = scaleTime + moveTime + HoldSeconds;
        for (int i = 0; i < n; i++)
        {
            duration += delayAnimTime * i;
            liveObjs[i].SetActive(true);
        }
        Delay(scaleTime + HoldSeconds, () => FlyHearts(target, n));
        return duration;
    }

    private void FlyHearts(Vector2 target, int n)
    {
        glow?.DoScale(0f, moveTime);
        Node.DoScale(1f, moveTime);
        for (int i = 0; i < n; i++)
        {
            var heart = liveObjs[i];
            var image = i < liveImages.Length ? liveImages[i] : null;
            Delay(delayAnimTime * i, () =>
            {
                heart.DoMove(target, moveTime);
                heart.DoScale(HeartEndScale, moveTime);
                image?.DoFade(0f, moveTime);
            });
        }
    }
}
