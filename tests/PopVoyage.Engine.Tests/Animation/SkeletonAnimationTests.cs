/*
 * Checks SkeletonAnimation as a component in a running scene: bone positions through the node's
 * transform, scaled and unscaled time, the UpdateLocal hook, skipping the pose when nobody
 * watches, and logging. Load builds a scene with one arm node and loads it, which already runs one
 * frame; the tests then step the headless host and read the skeleton. That first frame is why step
 * counts are one short of the round number.
 */
using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using static PopVoyage.Engine.Tests.Animation.TestSkeleton;

namespace PopVoyage.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    // a binary frame time keeps the stepped sums exact
    private readonly HeadlessHost host = new(frameTime: 1f / 64f);
    /// <summary>
    /// Null until Load has run the scene builder.
    /// </summary>
    private SkeletonAnimation anim = null!;

    /// <summary>
    /// The arrange callback runs after anim is set but before the first frame, so clips and
    /// settings made there count from the start.
    /// </summary>
    private void Load(Action<Node>? arrange = null)
    {
        host.Scenes.Register("T", scene =>
        {
            var node = scene.CreateNode("arm");
            anim = node.AddComponent(new SkeletonAnimation(Arm()));
            arrange?.Invoke(node);
        });
        host.LoadScene("T");
    }

    [Fact]
    public void Bone_world_position_goes_through_a_moved_and_turned_node()
    {
        Load(node =>
        {
            node.LocalPosition = new Vector2(5, 1);
            node.LocalRotation = 90f;
            anim.SetAnimation(0, "Swing", loop: false);
        });
        host.Step(63); // with the loading frame, 64 frames: one second
        var hand = anim.Skeleton.FindBone("hand")!;

        // The hand is three units along the arm, so at 90 degrees it is at (0, 3). The node turns
        // that to (-3, 0) and moves it by (5, 1), giving (2, 1).
        Near(new Vector2(0, 3), hand.WorldPosition); // swung up by 90 degrees
        Near(new Vector2(2, 1), anim.GetBoneWorldPosition(hand)); // and turned once more by the node
        Near(new Vector2(2, 1), anim.GetBoneWorldMatrix(hand).Translation);
    }

    [Theory]
    [InlineData(false, 22.5f)]
    [InlineData(true, 45f)]
    public void Clips_follow_scaled_time_unless_told_otherwise(bool unscaled, float shoulder)
    {
        // Half a second of real time is 0.25 s of scaled time, so Swing reaches 22.5 degrees
        // instead of 45.
        host.Host.Time.TimeScale = 0.5f;
        Load(_ =>
        {
            anim.UseUnscaledTime = unscaled;
            anim.SetAnimation(0, "Swing", loop: false);
        });
        host.Step(31); // 32 frames with the loading one: half a second of real time
        Assert.Equal(shoulder, anim.Skeleton.FindBone("shoulder")!.Rotation, 3);
    }

    [Fact]
    public void Bones_set_in_the_local_hook_reach_the_world_pose()
    {
        Load(_ =>
        {
            anim.SetAnimation(0, "Swing", loop: true);
            // The hook must run after the clip has posed the shoulder and before world transforms
            // are computed; otherwise Swing would overwrite the 90 degrees or the hand would miss
            // them.
            anim.UpdateLocal += a => a.Skeleton.FindBone("shoulder")!.Rotation = 90f;
        });
        host.Step();
        Near(new Vector2(0, 3), anim.Skeleton.FindBone("hand")!.WorldPosition);
    }

    [Theory]
    [InlineData(true, false, 0f)]
    [InlineData(true, true, 45f)]
    [InlineData(false, false, 45f)]
    public void A_skeleton_that_only_draws_is_not_posed_while_nobody_watches_but_its_clips_go_on(bool onlyDraws, bool watched, float shoulder)
    {
        host.Host.Rendering.Watched = watched;
        bool ended = false;
        Load(_ =>
        {
            anim.OnlyDraws = onlyDraws;
            anim.SetAnimation(0, "Swing", loop: false)!.Complete += _ => ended = true;
        });
        host.Step(31); // half a second with the loading frame
        Assert.Equal(shoulder, anim.Skeleton.FindBone("shoulder")!.Rotation, 3);

        // The clip's clock ran on unseen, so 32 more frames bring it to its full second. Had it
        // paused, it would be only half way and not complete.
        host.Host.Rendering.Watched = true;
        host.Step(32);
        Assert.True(ended, "the clip did not end");
        Assert.Equal(90f, anim.Skeleton.FindBone("shoulder")!.Rotation, 3);
    }

    [Fact]
    public void Unknown_names_reach_the_host_log()
    {
        Load(_ => anim.SetAnimation(0, "Fly", loop: true));
        anim.Skeleton.SetSkin("Gold");
        Assert.True(host.Log.Contains("Animation 'Fly' not found in skeleton 'arm'"));
        Assert.True(host.Log.Contains("Skin 'Gold' not found in skeleton 'arm'"));
    }
}
