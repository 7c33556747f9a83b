/*
 * Checks that disabling and enabling a node makes ResetAnimOnEnable replace the running clip with
 * its named one, looping from time zero and from the set-up pose. A small skeleton is built in
 * code and run in a headless host.
 */
using PopVoyage.Engine;
using PopVoyage.Engine.Animation;
using PopVoyage.Game.Motion;

namespace PopVoyage.Game.Tests.Level;

public sealed class ResetAnimOnEnableTests
{
    [Fact]
    public void Enabling_again_restarts_the_named_clip_from_the_set_up_pose()
    {
        // The arm rests at 10 degrees, and both clips start with no added turn, so any other angle
        // after the reset is left over from "throw".
        var data = new SkeletonBuilder("thrower")
            .Bone("root").Bone("arm", "root", rotation: 10f)
            .Animation("idle", clip => clip.Rotate("arm", Curve.Linear, (0f, 0f), (1f, 40f)))
            .Animation("throw", clip => clip.Rotate("arm", Curve.Linear, (0f, 0f), (0.5f, 90f)))
            .Build();
        using var host = new HeadlessHost();
        SkeletonAnimation? animation = null;
        host.Scenes.Register("Throw", scene =>
        {
            var node = scene.CreateNode("Thrower");
            animation = node.AddComponent(new SkeletonAnimation(data));
            var reset = node.AddComponent<ResetAnimOnEnable>();
            reset.animationName = "idle";
        });
        host.LoadScene("Throw");
        animation!.SetAnimation(0, "throw", loop: false);
        // Lets "throw" turn the arm away from its rest before the reset.
        host.Step(20);

        animation.Node.SetActive(false);
        // No step follows, so the track time is exactly zero and the pose must already be
        // restored.
        animation.Node.SetActive(true);

        var track = animation.State.GetCurrent(0)!;
        Assert.Equal("idle", track.Clip.Name);
        Assert.True(track.Loop);
        Assert.Equal(0f, track.TrackTime);
        Assert.Equal(10f, animation.Skeleton.FindBone("arm")!.Rotation);
    }
}
