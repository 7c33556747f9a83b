using System.Numerics;
using PopVoyage.Engine.Animation;

namespace PopVoyage.Game.Shooter;

/// <summary>The thrower's hand-driven bones: the aim scrub, the ease back to rest, the ball's place.</summary>
public sealed partial class MainCharController
{
    /// <summary>Seconds the largest turn takes to settle; the largest body and head turns, degrees.</summary>
    public float maxGetBackDuration = 1f, maxRotateAngleBody = 15f, maxRotateAngleHead = 10f;

    /// <summary>Where the "Rotate" clip is held, -0.5 (aim far left) to 0.5 (far right).</summary>
    public float aimAnimationNormalizedTarget;

    /// <summary>The body's and head's angles while easing back to 0, their elapsed seconds and durations (0: not easing).</summary>
    public float tempAngleBody, tempAngleHead, elapsedBody, elapsedHead, getBackDurationBody, getBackDurationHead;

    /// <summary>How fast the scrub follows the finger, per second.</summary>
    public const float AimFollowRate = 20f;

    private void OnUpdateBones(SkeletonAnimation animation)
    {
        if (state == CharacterState.Rotate) ScrubRotate(animation);
        else if (state == CharacterState.Idle)
        {
            EaseBack(body, ref tempAngleBody, ref elapsedBody, getBackDurationBody);
            EaseBack(head, ref tempAngleHead, ref elapsedHead, getBackDurationHead);
        }
    }

    // Left to right across the character the clip is held between a quarter and three quarters of its length.
    private void ScrubRotate(SkeletonAnimation animation)
    {
        var camera = cam ?? Host.Rendering.MainCamera;
        if (camera == null) return;
        var touch = camera.ScreenToWorld(Host.Input.PointerPosition);
        var toward = touch - Node.Position;
        float x = toward == Vector2.Zero ? 0f : Vector2.Normalize(toward).X;
        float t = Math.Min(1f, Time.DeltaTime * AimFollowRate);
        aimAnimationNormalizedTarget = Math.Clamp(float.Lerp(aimAnimationNormalizedTarget, x, t), -0.5f, 0.5f);
        var entry = animation.State.GetCurrent(0);
        if (entry == null || entry.Clip.Name != rotateAnimStr) return;
        float end = entry.Clip.Duration;
        entry.Loop = false;
        entry.TrackTime = end * 0.5f + end * aimAnimationNormalizedTarget * 0.5f;
    }

    private void EaseBack(Bone? bone, ref float angle, ref float elapsed, float duration)
    {
        if (bone == null || duration == 0f) return;
        angle = float.Lerp(angle, 0f, Math.Min(1f, elapsed / duration));
        elapsed += Time.DeltaTime;
        bone.Rotation = angle;
    }

    // The ball node rides the ball bone; the shot sits where the root's point lands in it.
    private void UpdateBallPos()
    {
        if (skeletonAnimation == null) return;
        if (ballBoneTrans != null)
        {
            if (ballBone != null) ballBoneTrans.Position = skeletonAnimation.GetBoneWorldPosition(ballBone);
            ballPos = ballBoneTrans.TransformPoint(root?.WorldPosition ?? Vector2.Zero);
        }
        else if (ballBone != null) ballPos = skeletonAnimation.GetBoneWorldPosition(ballBone);
    }
}
