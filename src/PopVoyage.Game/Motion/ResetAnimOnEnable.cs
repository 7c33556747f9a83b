using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Motion;

/// <summary>
/// Each time its node is enabled, puts the node's skeleton back in its set-up pose with
/// no clips running, then starts <see cref="animationName"/> on track 0 when one is named,
/// so a reused character always begins from its first frame.
/// </summary>
public sealed class ResetAnimOnEnable : Component
{
    public string? animationName;
    public bool loop = true;

    protected override void OnEnable()
    {
        var animation = Node.GetComponent<SkeletonAnimation>();
        if (animation == null) return;
        animation.State.ClearTracks();
        animation.Skeleton.SetToSetupPose();
        if (animationName != null) animation.SetAnimation(0, animationName, loop);
        animation.Skeleton.UpdateWorldTransform();
    }
}
