/*
 * Checks how FrameChanges compares each frame's draw list with the one before. Three overlapping
 * sprites at orders 0, 1 and 2 give three commands in a known sequence, and Frame steps the world
 * and then hands the list to the observer. StableCount is the unchanged run at the front of the
 * list, StableTail the one at its end, and SettledCount the front run that has held for
 * SettleFrames frames. The file also covers the count of leading backdrop commands and the
 * equality of single commands.
 */
using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tests.Rendering;

public sealed class FrameChangesTests : IDisposable
{
    private readonly DrawFixture fixture = new();
    private readonly FrameChanges changes = new();
    private readonly SpriteRenderer back, middle, front;

    public FrameChangesTests()
    {
        back = Sprite("back", 0);
        middle = Sprite("middle", 1);
        front = Sprite("front", 2);
    }

    public void Dispose() => fixture.Dispose();

    private SpriteRenderer Sprite(string name, int order)
    {
        var renderer = fixture.Add<SpriteRenderer>(name);
        renderer.SpriteName = "a";
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The list is observed once after every step; a skipped observation would make the next
    /// comparison span two frames and upset the settle count.
    /// </summary>
    private void Frame()
    {
        fixture.Step();
        changes.Observe(fixture.List);
    }

    [Fact]
    public void A_still_scene_is_unchanged_from_its_second_frame_on_and_settles_whole()
    {
        Frame();
        // The first observed frame has no earlier one to match, so it counts as changed even
        // though nothing moved.
        Assert.False(changes.Unchanged);
        for (int i = 0; i < FrameChanges.SettleFrames; i++) Frame();

        Assert.True(changes.Unchanged);
        Assert.Equal(3, changes.StableCount);
        Assert.Equal(3, changes.SettledCount);
    }

    // the leading and trailing commands that stay the same
    public static TheoryData<string, int, int> Changes => new()
    {
        { "front moves", 2, 0 },
        { "middle turns", 1, 1 },
        { "back fades", 0, 2 },
        { "the window is resized", 0, 0 },
    };

    /// <summary>
    /// With three commands, a change at index i leaves i stable before it and 2 - i after it:
    /// turning the middle one gives 1 and 1. A resize alters the placement of all three, so nothing
    /// stays stable at either end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void The_commands_before_and_after_a_change_stay_stable_and_the_settled_ones_shrink_at_once(string change, int stable, int tail)
    {
        // The <= runs one frame more than SettleFrames: the first only sets the baseline, the
        // others are the repeats that settle the list.
        for (int i = 0; i <= FrameChanges.SettleFrames; i++) Frame();
        Assert.Equal(3, changes.SettledCount);

        switch (change)
        {
            case "front moves": front.Node.Position += new Vector2(0.5f, 0f); break;
            case "middle turns": middle.Node.Rotation += 10f; break;
            case "back fades": back.Color = back.Color with { A = 0.5f }; break;
            default: fixture.Host.Screen.Resize(600, 960); break;
        }
        Frame();

        Assert.False(changes.Unchanged);
        Assert.Equal(stable, changes.StableCount);
        Assert.Equal(tail, changes.StableTail);
        // Settling takes several frames but is lost in one: the count falls from 3 to the stable
        // run in the very frame of the change.
        Assert.Equal(stable, changes.SettledCount);
    }

    [Theory]
    [InlineData(true, true, false, 2)]
    [InlineData(true, false, true, 1)]  // only the leading run counts
    [InlineData(false, true, true, 0)]
    public void The_list_counts_its_leading_backdrop_commands(bool backBackdrop, bool middleBackdrop, bool frontBackdrop, int count)
    {
        (back.Backdrop, middle.Backdrop, front.Backdrop) = (backBackdrop, middleBackdrop, frontBackdrop);

        // The flags are set before the only frame. The count stops at the first command that isn't
        // a backdrop, so true, false, true gives 1.
        Frame();

        Assert.Equal(count, fixture.List.BackdropCount);
    }

    [Fact]
    public void Commands_count_as_settled_only_once_they_have_held_still_for_the_settle_frames()
    {
        Frame();
        // the front keeps moving: the two behind it settle, and only after the settle frames
        for (int i = 1; i <= 2 * FrameChanges.SettleFrames; i++)
        {
            front.Node.Position += new Vector2(0.01f, 0f);
            Frame();
            Assert.Equal(2, changes.StableCount);
            // The baseline frame isn't counted, so the two still sprites settle exactly when i
            // reaches SettleFrames and stay settled, although the front one moves in each frame.
            Assert.Equal(i < FrameChanges.SettleFrames ? 0 : 2, changes.SettledCount);
        }
    }

    [Fact]
    public void A_text_drawn_again_with_equal_content_draws_the_same()
    {
        var a = new DrawCommand { Kind = DrawKind.Text, Text = "Score 10", FontSize = 20f };
        // Concat builds a separate string at run time, so the commands hold equal text in
        // different instances, and a comparison by reference would fail here.
        var b = a with { Text = string.Concat("Score ", "10") };
        Assert.True(a.DrawsSameAs(in b));
        Assert.False(a.DrawsSameAs(a with { Text = "Score 11" }));
        Assert.False(a.DrawsSameAs(a with { Texture = new Texture("t", 1, 1, new byte[4]) }));
    }
}
