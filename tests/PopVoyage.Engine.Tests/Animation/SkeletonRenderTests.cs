/*
 * Checks the draw commands a SkeletonAnimation issues: their order, place, colour and source, what
 * is left out when hidden or faded, and that drawing allocates nothing. The constructor loads a
 * small atlas with the sprites the arm names and puts the arm on a node at (1, -2). Tests step the
 * fixture, keep the commands owned by the arm and compare them with points projected by the
 * camera.
 */
using PopVoyage.Testing;
using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tests.Rendering;
using static PopVoyage.Engine.Tests.Rendering.ScreenQuad;

namespace PopVoyage.Engine.Tests.Animation;

public sealed class SkeletonRenderTests : IDisposable
{
    private readonly DrawFixture fixture = new();
    private readonly SkeletonAnimation anim;

    public SkeletonRenderTests()
    {
        // the two tint sprites the test skeleton names, 10 px per unit
        fixture.Host.Sprites.LoadAtlas(new SpriteAtlas(32, 32, new byte[32 * 32 * 4], new Dictionary<string, SpriteFrame>
        {
            ["white"] = new(0, 0, 4, 4, 10f),
            ["circle"] = new(8, 0, 16, 16, 10f),
        }));
        anim = fixture.Scene.CreateNode("arm").AddComponent(new SkeletonAnimation(TestSkeleton.Arm()));
        anim.Node.LocalPosition = new Vector2(1, -2);
    }

    private List<DrawCommand> Commands()
    {
        var own = new List<DrawCommand>();
        foreach (var command in fixture.Step().Commands)
            if (command.Owner == anim) own.Add(command);
        return own;
    }

    /// <summary>
    /// Takes skeleton coordinates and adds the node's position; this holds only while the node is
    /// neither turned nor scaled.
    /// </summary>
    private Vector2 Screen(float x, float y) => fixture.Camera!.WorldToScreen(new Vector2(1 + x, -2 + y));

    [Fact]
    public void Slots_draw_back_to_front_at_their_bones_with_colours_multiplied()
    {
        anim.UpdateLocal += a => a.Skeleton.FindBone("shoulder")!.Rotation = 90f; // the arm points up
        anim.Color = new Color(1, 1, 1, 0.5f);
        anim.Skeleton.SetSkin("Red");

        var commands = Commands();

        Assert.Equal(3, commands.Count);
        Assert.All(commands, c => Assert.Equal(DrawKind.Sprite, c.Kind));
        // The picture is 2 x 0.5, centred at x = 1 on the bone. Its top-left corner is (0, 0.25)
        // there, which the 90 degree turn takes to (-0.25, 0).
        Near(Screen(0, 1), PicturePoint(commands[0], 0.5f, 0.5f));      // upper arm, centred one unit up
        Near(Screen(-0.25f, 0), PicturePoint(commands[0], 0f, 0f));     // its top-left corner, turned with the bone
        // The elbow is two units up and the picture sits half a unit further.
        Near(Screen(0, 2.5f), PicturePoint(commands[1], 0.5f, 0.5f));   // forearm
        Near(Screen(0, 3), PicturePoint(commands[2], 0.5f, 0.5f));      // glove on the hand
        Assert.Equal(new Color(1, 1, 1, 0.5f), commands[0].Color);
        Assert.Equal(new Color(1, 1, 1, 0.25f), commands[1].Color);     // the slot's own half alpha
        Assert.Equal(new Color(1, 0, 0, 0.5f), commands[2].Color);      // the red skin's tint
        // The source height may carry a minus sign, so only its size is compared.
        Assert.Equal(new Rect(8, 0, 16, 16), commands[2].Source with { Height = MathF.Abs(commands[2].Source.Height) });
    }

    [Fact]
    public void Hidden_slots_and_a_faded_skeleton_draw_nothing()
    {
        var grip = anim.SetAnimation(0, "Grip", loop: false)!;
        grip.TrackTime = 0.8f; // the glove is hidden from 0.75 s
        // The upper and lower arm remain; the lower one is faded by Grip but not yet to zero.
        Assert.Equal(2, Commands().Count);

        anim.DoFade(0f, 0.25f);
        // The steps must outlast the quarter-second fade.
        fixture.Step(20);
        Assert.Empty(Commands());
        Assert.Equal(0f, anim.Skeleton.Alpha);
    }

    [Fact]
    public void Playing_and_drawing_allocates_nothing_per_frame()
    {
        anim.SetAnimation(0, "Swing", loop: true);
        anim.SetAnimation(1, "Grip", loop: true);
        // These frames let buffers grow before allocations are counted.
        fixture.Step(10);

        Assert.Equal(0, Allocations.Over(120, () => fixture.Step(1)));
        // Guards against a zero count that came from drawing nothing.
        Assert.NotEmpty(Commands());
    }

    public void Dispose() => fixture.Dispose();
}
