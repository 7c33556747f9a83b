/*
 * Checks the Skeleton itself, without clips: world transforms through parent bones, skin lookup
 * with its fallback, the return to the setup pose, and the overall alpha. Each test makes a
 * skeleton from the arm data, changes bones, slots or skin by hand and reads the result.
 */
using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;
using static PopVoyage.Engine.Tests.Animation.TestSkeleton;

namespace PopVoyage.Engine.Tests.Animation;

public class SkeletonTests
{
    private readonly SkeletonData data = Arm();

    [Fact]
    public void Bone_world_follows_rotated_and_scaled_parents()
    {
        var skeleton = new Skeleton(data);
        var shoulder = skeleton.FindBone("shoulder")!;
        var elbow = skeleton.FindBone("elbow")!;
        var hand = skeleton.FindBone("hand")!;

        shoulder.Rotation = 90f;
        elbow.Rotation = -90f;
        shoulder.ScaleX = 0.5f;
        // World positions do not follow the local changes until this call.
        skeleton.UpdateWorldTransform();

        Near(new Vector2(0, 1), elbow.WorldPosition);  // two units up, halved
        // The shoulder's x scale does not shorten this step, because the elbow's -90 degrees
        // points the hand along the shoulder's y axis.
        Near(new Vector2(1, 1), hand.WorldPosition);   // then one unit right
        Near(0f, hand.WorldRotation);
        // Scaling x by 0.5 gives (1.5, -1), and a quarter turn takes that to (1, 1.5).
        Near(new Vector2(1, 1.5f), shoulder.LocalToSkeleton(new Vector2(3, -1)));
    }

    [Fact]
    public void Skin_switch_changes_the_pictures_and_falls_back_on_the_default_skin()
    {
        var log = new MemoryLog();
        var skeleton = new Skeleton(data, log);
        var glove = skeleton.FindSlot("glove")!;
        Assert.Equal(Color.White, glove.Attachment!.Color);

        // Switching the skin looks up the glove's current attachment again, with no call on the
        // slot.
        Assert.True(skeleton.SetSkin("Red"));
        Assert.Equal(Red, glove.Attachment!.Color);
        Assert.Equal("white", skeleton.FindSlot("upper")!.Attachment!.Sprite); // not in the skin

        glove.SetAttachment("fist"); // only the default skin has it
        Assert.Equal(0.3f, glove.Attachment!.Width);

        glove.SetAttachment("open");
        // An unknown skin returns false, logs one line and leaves Red in place.
        Assert.False(skeleton.SetSkin("Blue"));
        Assert.Equal("Red", skeleton.Skin!.Name);
        Assert.Equal("Skin 'Blue' not found in skeleton 'arm'", Assert.Single(log.Lines));

        Assert.True(skeleton.SetSkin("default"));
        // The default skin counts as no skin, so the property is null rather than an object named
        // default.
        Assert.Null(skeleton.Skin);
        Assert.Equal(Color.White, glove.Attachment!.Color);
    }

    [Fact]
    public void Setup_pose_restores_bones_and_slots_but_keeps_the_skin()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("Red");
        var elbow = skeleton.FindBone("elbow")!;
        var glove = skeleton.FindSlot("glove")!;
        elbow.X = 7f;
        glove.SetAttachment(null);
        glove.Color = Red;

        skeleton.SetToSetupPose();

        Assert.Equal(2f, elbow.X);
        Assert.Equal(Color.White, glove.Color);
        // The glove is back on its setup attachment, still taken from the Red skin.
        Assert.Equal(Red, glove.Attachment!.Color);
    }

    [Fact]
    public void Alpha_fades_the_whole_skeleton_colour()
    {
        var skeleton = new Skeleton(data) { Color = Red };
        skeleton.Alpha = 0.25f;
        Assert.Equal(Red.WithAlpha(0.25f), skeleton.Color);
    }
}
