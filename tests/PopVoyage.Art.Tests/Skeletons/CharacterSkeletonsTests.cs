/*
 * Holds the character skeletons to the bones, clips and poses that these tests expect of them.
 * Contracts, Loops and EndAtRest list names that are looked up in Cast, so each row must use one
 * of its keys. Clip tests go through PoseAt, which builds on Posed to sample a clip at a given
 * time, and AssertSame compares two such samples. The remaining tests measure single bones or the
 * rest bounds in units, with y pointing up.
 */
using System.Numerics;
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Tests.Skeletons;

public class CharacterSkeletonsTests
{
    /// <summary>
    /// Built once and shared by the tests, which only read it: posing is done on a new Skeleton
    /// each time, so no test sees another's pose.
    /// </summary>
    private static readonly Dictionary<string, SkeletonData> Cast = new()
    {
        ["thrower"] = CharacterSkeletons.Thrower(),
        ["box"] = CharacterSkeletons.Box(),
        ["helper"] = CharacterSkeletons.BoosterHelper(),
    };

    public static TheoryData<string, string[], string[]> Contracts() => new()
    {
        {
            "thrower", ["root", "body3", "head", "ball"],
            ["Idle_before", "Idle_mid", "Idle_after", "Rotate", "Throw", "Celebrate1", "Celebrate2", "Celebrate3", "Celebrate3_2", "Celebrate4", "Fail"]
        },
        { "box", ["root", "hold"], ["idle", "shoot"] },
        { "helper", ["root", "hold"], ["Idle", "Throw", "Get_item", "Cheer", "Appear"] },
    };

    // clips the game plays looping must come back to where they started
    public static TheoryData<string, string> Loops() => new()
    {
        { "thrower", "Idle_before" }, { "thrower", "Idle_after" }, { "thrower", "Rotate" }, { "thrower", "Celebrate1" },
        { "thrower", "Celebrate2" }, { "thrower", "Celebrate3_2" }, { "thrower", "Celebrate4" }, { "thrower", "Fail" },
        { "box", "idle" }, { "box", "shoot" }, { "helper", "Idle" },
    };

    // clips played once and followed by an idle loop end in the rest pose
    public static TheoryData<string, string> EndAtRest() => new()
    {
        { "thrower", "Idle_mid" }, { "thrower", "Throw" }, { "box", "shoot" },
        { "helper", "Throw" }, { "helper", "Get_item" }, { "helper", "Cheer" }, { "helper", "Appear" },
    };

    [Theory]
    [MemberData(nameof(Contracts))]
    public void Has_the_named_bones_and_clips_with_positive_lengths(string name, string[] bones, string[] clips)
    {
        var data = Cast[name];
        Assert.All(bones, bone => Assert.NotNull(data.FindBone(bone)));
        // A missing clip gives a null duration, and null > 0f is false, so absent and zero-length
        // clips both fail here with the clip's name.
        Assert.All(clips, clip => Assert.True(data.FindAnimation(clip)?.Duration > 0f, $"{name}: {clip}"));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Looping_clip_has_no_seam(string name, string clip)
    {
        var data = Cast[name];
        var length = data.FindAnimation(clip)!.Duration;
        // The last frame must match the first, because a looping player jumps from the clip's end
        // back to time 0 and any difference would show as a jerk.
        AssertSame(PoseAt(data, clip, 0f), PoseAt(data, clip, length));
    }

    [Theory]
    [MemberData(nameof(EndAtRest))]
    public void Once_clip_ends_in_the_rest_pose(string name, string clip)
    {
        var data = Cast[name];
        // The null clip stands for the skeleton with nothing applied, which is its rest pose. The
        // box's shoot clip is listed both here and among the loops, so it must start at rest as
        // well.
        AssertSame(PoseAt(data, null, 0f), PoseAt(data, clip, data.FindAnimation(clip)!.Duration));
    }

    [Fact]
    public void Thrower_is_about_two_units_tall_and_the_box_about_one_and_a_half_wide()
    {
        // origins are on the ground; the ground shadows reach a little below and beside
        var (_, throwerTop) = SkeletonBounds.AtRest(Cast["thrower"]);
        // Only the top is measured, since the origin is on the ground and the lower bound would
        // include the shadow.
        Assert.InRange(throwerTop.Y, 2.0f, 2.4f);
        var (boxMin, boxMax) = SkeletonBounds.AtRest(Cast["box"]);
        Assert.InRange(boxMax.X - boxMin.X, 1.5f, 2f);
    }

    [Fact]
    public void Thrower_holds_the_shot_beside_the_head_and_throws_it_up_at_the_release()
    {
        var data = Cast["thrower"];
        // The release is sampled at 0.35 s below, so the clip has to last at least that long.
        Assert.True(data.FindAnimation("Throw")!.Duration >= 0.35f);

        // World positions are read straight after construction, so this relies on a new skeleton
        // already having its world transforms worked out.
        var rest = new Skeleton(data);
        var ball = rest.FindBone("ball")!.WorldPosition;
        var head = rest.FindBone("head")!.WorldPosition;
        Assert.True(ball.X > 0.6f && ball.Y > head.Y, $"ball at rest {ball}, neck {head}");

        var windUp = Posed(data, "Throw", 0.18f).FindBone("ball")!.WorldPosition;
        var release = Posed(data, "Throw", 0.35f).FindBone("ball")!.WorldPosition;
        Assert.True(windUp.Y < ball.Y, $"the wind-up lowers the shot: {windUp}");
        // Compared with the rest position, the ball must be more than 0.2 units higher and closer
        // to the middle, as it starts at x > 0.6.
        Assert.True(release.Y > ball.Y + 0.2f && release.X < ball.X, $"the shot goes up and in at the release: {release}");
    }

    [Fact]
    public void Rotate_leans_left_at_a_quarter_upright_at_half_and_right_at_three_quarters()
    {
        var data = Cast["thrower"];
        float length = data.FindAnimation("Rotate")!.Duration;
        // The head's x stands in for the lean: the origin is on the centre line, so negative is
        // left and positive is right.
        float Lean(float t) => Posed(data, "Rotate", t).FindBone("head")!.WorldPosition.X;
        Assert.True(Lean(0.25f * length) < -0.1f, "aiming left");
        // The clip sweeps from one side to the other, so halfway through it the head must be back
        // on the centre line, to three decimals.
        Assert.Equal(0f, Lean(0.5f * length), 3);
        Assert.True(Lean(0.75f * length) > 0.1f, "aiming right");
    }

    [Fact]
    public void Helper_hold_point_is_over_its_head_and_moves_with_the_root()
    {
        var data = Cast["helper"];
        var rest = new Skeleton(data);
        var (_, max) = SkeletonBounds.AtRest(data);
        // The hold point may sit at most 0.1 units below the highest point of the rest bounds, so
        // that a held item clears the head.
        Assert.True(rest.FindBone("hold")!.WorldPosition.Y > max.Y - 0.1f);

        var idle = Posed(data, "Idle", 0.6f);
        Assert.True(idle.FindBone("root")!.WorldPosition.Y > 0f, "the idle bob moves the root the booster follows");
    }

    private static Skeleton Posed(SkeletonData data, string? clip, float time)
    {
        // A new skeleton for each call keeps one clip's changes from leaking into the next pose.
        // The clip is applied first and the world transforms are updated after it; otherwise the
        // bones would still report their old positions.
        var skeleton = new Skeleton(data);
        if (clip != null) data.FindAnimation(clip)!.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    // a point off each bone's origin, so turns and scales show as well as moves; plus what each slot shows
    private static (Vector2[] Points, string?[] Shown) PoseAt(SkeletonData data, string? clip, float time)
    {
        var skeleton = Posed(data, clip, time);
        // Both arrays follow the skeleton's own bone and slot order, which lets AssertSame pair
        // them by index.
        return (skeleton.Bones.Select(b => b.LocalToSkeleton(new Vector2(0.5f, 0.5f))).ToArray(),
            skeleton.Slots.Select(s => s.AttachmentName).ToArray());
    }

    private static void AssertSame((Vector2[] Points, string?[] Shown) expected, (Vector2[] Points, string?[] Shown) actual)
    {
        // Both poses come from the same skeleton data, so the bone counts agree and the expected
        // length serves for both. Points may differ by less than 0.001 units to allow for float
        // rounding.
        for (int i = 0; i < expected.Points.Length; i++)
            Assert.True(Vector2.Distance(expected.Points[i], actual.Points[i]) < 1e-3f, $"bone {i}: {expected.Points[i]} vs {actual.Points[i]}");
        // Attachment names are compared exactly, null included, so a slot left showing another
        // sprite fails even when every bone matches.
        Assert.Equal(expected.Shown, actual.Shown);
    }
}
