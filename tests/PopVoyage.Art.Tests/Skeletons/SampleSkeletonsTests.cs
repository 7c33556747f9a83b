/*
 * Tests the sample thrower: its sprites exist in the catalog, its clips join up without a jump,
 * and its arm points up at the release. PoseAt samples a clip on a new skeleton and SamePose
 * compares the samples bone by bone.
 */
using System.Numerics;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Tests.Skeletons;

public class SampleSkeletonsTests
{
    private readonly SkeletonData thrower = SampleSkeletons.Thrower();

    private Vector2[] PoseAt(string clip, float time)
    {
        var skeleton = new Skeleton(thrower);
        thrower.FindAnimation(clip)!.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        // A point half a unit along each bone also moves when the bone turns about its own origin,
        // which the origin itself would not show.
        return skeleton.Bones.Select(b => b.LocalToSkeleton(new Vector2(0.5f, 0))).ToArray();
    }

    private static void SamePose(Vector2[] expected, Vector2[] actual)
    {
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"bone {i}: {expected[i]} vs {actual[i]}");
    }

    [Fact]
    public void Thrower_draws_only_sprites_the_atlas_has()
    {
        var sprites = ArtCatalog.Painters(typeface: null).Select(p => p.Name).ToHashSet();
        Assert.All(thrower.DefaultSkin.Attachments, a => Assert.Contains(a.Sprite, sprites));
    }

    [Fact]
    public void Idle_loops_without_a_seam_and_throw_ends_at_rest()
    {
        var idle = thrower.FindAnimation("Idle")!;
        var throwClip = thrower.FindAnimation("Throw")!;
        SamePose(PoseAt("Idle", 0f), PoseAt("Idle", idle.Duration));
        // The expected side is a skeleton with no clip applied, so Throw must hand over to Idle
        // from the rest pose.
        SamePose(new Skeleton(thrower).Bones.Select(b => b.LocalToSkeleton(new Vector2(0.5f, 0))).ToArray(),
            PoseAt("Throw", throwClip.Duration));
    }

    [Fact]
    public void Throw_points_the_front_arm_up_at_the_release()
    {
        var skeleton = new Skeleton(thrower);
        var arm = skeleton.FindBone("arm_front")!;
        Assert.InRange(arm.WorldRotation, -90f, -30f); // hanging at rest

        thrower.FindAnimation("Throw")!.Apply(skeleton, 0.35f);
        // The arm is a live reference into the skeleton, so its rotation is current only after
        // this update. Straight up is 90 degrees, and 30 either way is allowed.
        skeleton.UpdateWorldTransform();
        Assert.InRange(arm.WorldRotation, 60f, 120f);
    }
}
