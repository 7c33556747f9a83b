/*
 * Tests the animation states of the buddies that ride in bubbles, and the skins of the coloured
 * ones. A buddy starts idling when its visual is taken from the pool, alternates a long loop with
 * a single hop, and leaves that cycle on StartCollectAnim or when the visual goes back. The tests
 * take visuals straight from the pool, without a bubble, and read the result from the buddy's
 * state and its skeleton.
 */
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class BuddyCompanionTests
{
    [Fact]
    public void A_shown_buddy_idles_in_turns_until_freed_and_stops_when_hidden()
    {
        using var scene = new PieceScene();
        var visual = scene.Pool.GetObj(PoolItem.FlyBuddy)!;
        var buddy = BuddyCompanion.On<FlyBuddy>(visual)!;
        Assert.Equal(BuddyCompanion.State.Idle, buddy.state);
        // No animation is named yet, because the first loop starts only after a wait of at most
        // FirstWaitMax.
        Assert.Equal("", buddy.currentAnimName);

        scene.Host.StepSeconds(BuddyCompanion.FirstWaitMax + 0.05f);
        Assert.Equal(BuddyVisuals.IdleLoop, buddy.currentAnimName);
        Assert.True(buddy.skeletonAnimation.State.GetCurrent(0)!.Loop);

        // the loop lasts 5 to 9 whole seconds, then the hop plays once and the loop comes back
        var seen = new List<string>();
        // 12 s covers the longest loop of 9 s, the hop and the start of the next loop. Only
        // changes of name are noted, so the list holds the order of the animations and not their
        // length.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            scene.Host.Step();
            if (seen.Count == 0 || seen[^1] != buddy.currentAnimName) seen.Add(buddy.currentAnimName);
        }
        Assert.Equal([BuddyVisuals.IdleLoop, BuddyVisuals.IdleOnce, BuddyVisuals.IdleLoop], seen.Take(3));

        buddy.StartCollectAnim();
        // Longer than the longest idle loop, so an idle turn still pending would have replaced the
        // collect animation by now.
        scene.Host.StepSeconds(10f);
        Assert.Equal(BuddyCompanion.State.Collect, buddy.state);
        Assert.Equal(BuddyVisuals.Collect, buddy.currentAnimName);

        // Going back to the pool hides the visual, which must also end the idle cycle, or it would
        // carry on in an idle object.
        scene.Pool.SetObj(visual);
        Assert.Equal(BuddyCompanion.State.None, buddy.state);
        Assert.Null(buddy.playIdleAnim);
    }

    [Theory]
    [InlineData(BubbleColor.Blue, "Blue")]
    [InlineData(BubbleColor.Cyan, "Cyan")]
    [InlineData(BubbleColor.Red, "Red")]
    [InlineData(BubbleColor.Yellow, "Yellow")]
    [InlineData(BubbleColor.Green, "Green")]
    [InlineData(BubbleColor.Pink, "Pink")]
    [InlineData(BubbleColor.Purple, "Purple")]
    public void A_coloured_buddy_wears_its_colours_skin_under_the_pieces(BubbleColor color, string skin)
    {
        using var scene = new PieceScene();
        var buddy = BuddyCompanion.On<ColorBuddy>(scene.Pool.GetObj(PoolItem.ColorBuddy))!;
        buddy.InitSkinData(color);
        Assert.Equal(skin, buddy.skeletonAnimation.Skeleton.Skin!.Name);
        // The skin must also change the picture drawn, so the first slot is checked: Blue gives
        // bubble_buddy_blue.
        Assert.Equal("bubble_buddy_" + skin.ToLowerInvariant(), buddy.skeletonAnimation.Skeleton.Slots[0].Attachment!.Sprite);
        Assert.Equal(ColorBuddy.SkinnedOrder, buddy.skeletonAnimation.SortingOrder);
    }

    /// <summary>
    /// Without a colour the skin is drawn from the known names, so the test can only ask that it is
    /// one of them.
    /// </summary>
    [Fact]
    public void A_colourless_buddy_draws_one_of_the_skins()
    {
        using var scene = new PieceScene();
        var buddy = BuddyCompanion.On<ColorBuddy>(scene.Pool.GetObj(PoolItem.ColorBuddy))!;
        buddy.InitSkinData(BubbleColor.None);
        Assert.Contains(buddy.skeletonAnimation.Skeleton.Skin!.Name, BuddyVisuals.SkinNames);
    }
}
