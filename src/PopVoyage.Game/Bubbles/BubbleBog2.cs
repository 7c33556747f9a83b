using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>The second-kind bog's visual: idles in a loop and gulps once for each shot it takes.</summary>
public sealed class BubbleBog2 : Component
{
    /// <summary>Without a skeleton the gulp is a swell to this scale and back, in this many seconds each way.</summary>
    public const float GulpScale = 1.2f, GulpSeconds = 0.15f;

    /// <summary>The visual's skeletal animation; without one the bog keeps its idle motion and gulps by swelling.</summary>
    public SkeletonAnimation? anim;

    public string idleAnimName = "Idle", activeAnimName = "Active";

    /// <summary>The idle clip, looping.</summary>
    public void PlayIdleAnim() => anim?.SetAnimation(0, idleAnimName, loop: true);

    /// <summary>The gulp once, then the idle clip looping.</summary>
    public void PlayActiveAnim()
    {
        if (anim == null)
        {
            Node.DoKill(complete: true);
            Node.DoScale(Node.LocalScale * GulpScale, GulpSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
            return;
        }
        anim.SetAnimation(0, activeAnimName, loop: false);
        anim.AddAnimation(0, idleAnimName, loop: true);
    }
}
