/*
 * Checks how a clip turns its keys into bone and slot values at a given time, by applying clips
 * straight to a skeleton without an AnimationState. One theory covers interpolation and the
 * holding of end values on a small skeleton of its own; the other tests use the shared arm for
 * alpha keys, attachment keys and clip length.
 */
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using static PopVoyage.Engine.Tests.Animation.TestSkeleton;

namespace PopVoyage.Engine.Tests.Animation;

public class ClipPoseTests
{
    /// <summary>
    /// Bone b has a rest pose away from zero and one, so keys that replaced the rest values would
    /// show: rotation and translation add to it, scale multiplies it. At 0.5 s that gives 30 + 10 =
    /// 40 degrees and 2 * 1.5 = 3.
    /// </summary>
    private static readonly SkeletonData Data = new SkeletonBuilder("keys")
        .Bone("root")
        .Bone("b", "root", x: 1f, y: 2f, rotation: 30f, scaleX: 2f, scaleY: 1f)
        .Slot("s", "b")
        .Animation("Keys", c => c
            .Rotate("b", Curve.Linear, (0.5f, 10f), (1f, 30f), (2f, -10f))
            .Translate("b", Curve.Stepped, (0f, 0f, 0f), (1f, 3f, -1f))
            .Scale("b", Curve.Smooth, (0f, 1f, 1f), (1f, 2f, 3f))
            .Color("s", Curve.Linear, (0f, new Color(0, 0, 0, 1)), (1f, new Color(1, 0.5f, 0, 0))))
        .Build();

    public static TheoryData<float, float, float, float, float, float> Times => new()
    {
        // time, rotation, x, y, scale x, red
        { 0f, 40f, 1f, 2f, 2f, 0f },        // before the first rotate key: its value holds
        { 0.5f, 40f, 1f, 2f, 2f * 1.5f, 0.5f }, // on a key; smoothstep is symmetric at its middle
        { 0.75f, 50f, 1f, 2f, 2f * (1f + 0.84375f), 0.75f }, // halfway between 10 and 30 degrees
        { 1f, 60f, 4f, 1f, 4f, 1f },        // stepped translate jumps on its key
        { 1.5f, 40f, 4f, 1f, 4f, 1f },
        { 3f, 20f, 4f, 1f, 4f, 1f },        // past the last key: the last value holds
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void Keys_set_rest_relative_values_between_and_on_keys(float time, float rotation, float x, float y, float scaleX, float red)
    {
        var skeleton = new Skeleton(Data);
        Data.FindAnimation("Keys")!.Apply(skeleton, time);
        var bone = skeleton.FindBone("b")!;

        Near(rotation, bone.Rotation);
        Near(x, bone.X);
        Near(y, bone.Y);
        Near(scaleX, bone.ScaleX);
        Near(red, skeleton.FindSlot("s")!.Color.R);
    }

    [Fact]
    public void Alpha_keys_leave_the_colour_and_attachment_keys_switch_pictures()
    {
        var data = Arm();
        var skeleton = new Skeleton(data);
        var grip = data.FindAnimation("Grip")!;
        var lower = skeleton.FindSlot("lower")!;
        var glove = skeleton.FindSlot("glove")!;
        // A colour unlike the setup one shows that the alpha key, 1 falling to 0, writes only
        // alpha: 0.75 at 0.25 s.
        lower.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        grip.Apply(skeleton, 0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), lower.Color);
        Assert.Equal("open", glove.Attachment!.Name);

        grip.Apply(skeleton, 0.5f);
        Assert.Equal("fist", glove.Attachment!.Name);
        Assert.Equal(0.3f, glove.Attachment.Width);

        grip.Apply(skeleton, 0.8f);
        Assert.Null(glove.Attachment);
    }

    [Fact]
    public void Clip_lasts_to_its_last_key_unless_told()
    {
        // Both clips have their last key at 1 s, but Lift is built with a duration of 2.
        var data = Arm();
        Assert.Equal(1f, data.FindAnimation("Swing")!.Duration);
        Assert.Equal(2f, data.FindAnimation("Lift")!.Duration);
        Assert.Null(data.FindAnimation("Nope"));
    }
}
