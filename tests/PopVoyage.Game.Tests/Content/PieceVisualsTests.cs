/*
 * Checks the animated visuals of pieces: that each one the catalogue asks for is pooled, that it
 * moves while shown, and that skeletons have the clips their pieces play. PieceVisuals turns the
 * catalogue into pool inputs, and PieceScene supplies a real level pool from which the tests take
 * visuals. A visual is either a skeleton with named clips or a picture with an idle motion, and
 * the two are checked differently.
 */
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Bubbles;

namespace PopVoyage.Game.Tests.Content;

public sealed class PieceVisualsTests
{
    [Fact]
    public void Every_animated_visual_of_the_catalogue_is_pooled_and_moves_while_shown_only()
    {
        var catalogue = BubbleCatalog.Create();
        // ToDictionary throws on a repeated key, so this also proves that each pool item has a
        // single input.
        var inputs = PieceVisuals.Create(catalogue).ToDictionary(i => i.type);
        using var scene = new PieceScene();

        // the buddies move on their own skeletons (BuddyCompanionTests)
        foreach (var record in catalogue.Where(r => r.useAnimObject && !BuddyVisuals.Templates.ContainsKey(r.animObjectType)))
        {
            Assert.True(inputs.TryGetValue(record.animObjectType, out var input), $"{record.animObjectType} is not pooled");
            // At least one instance is made ahead, and it waits switched off.
            Assert.True(input!.firstInstance > 0 && input.isDeActive);
            var visual = scene.Pool.GetObj(record.animObjectType)!;
            // a skeleton loops its "Idle" and can pop in; a picture plays its idle motion
            if (visual.GetComponentInChildren<SkeletonAnimation>() is { } skeleton)
            {
                // Taking the visual from the pool is enough to have the idle clip on track 0; the
                // test starts nothing itself.
                Assert.Equal(PieceSkeletons.Idle, skeleton.State.GetCurrent(0)?.Clip.Name);
                Assert.NotNull(skeleton.Skeleton.Data.FindAnimation(PieceSkeletons.Appear));
                // The art slot must hold an attachment, or the skeleton would move without showing
                // a picture.
                Assert.NotNull(skeleton.Skeleton.FindSlot("art")!.Attachment);
            }
            else
            {
                Assert.True(visual.GetComponentInChildren<IdleMotion>() != null, $"{record.animObjectType} has no idle motion");
                Assert.NotNull(visual.GetComponentInChildren<SpriteRenderer>()!.SpriteName);
            }
            // Given back so that the pool is whole again for the next record.
            scene.Pool.SetObj(visual);
        }

        // the bomb sways while shown and is still while pooled
        var bomb = scene.Pool.GetObj(PoolItem.BubbleBomb)!;
        // The sway turns this bone, so its rotation serves as the sign of movement.
        var art = bomb.GetComponentInChildren<SkeletonAnimation>()!.Skeleton.FindBone("art")!;
        scene.Host.StepSeconds(0.3f);
        Assert.NotEqual(0, art.Rotation);
        scene.Pool.SetObj(bomb);
        // Read after the bomb went back, so a change made by pooling itself does not count as
        // movement.
        float pooled = art.Rotation;
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(pooled, art.Rotation);
    }

    // the kinds whose pieces play named clips have them
    [Theory]
    [InlineData(PoolItem.BubbleIce3, new[] { "Idle_3", "Hit_3", "Idle_3_2" })]
    [InlineData(PoolItem.BubbleIce7, new[] { "Idle_7", "Hit_7", "Idle_7_2" })]
    [InlineData(PoolItem.BubbleGold, new[] { "Idle", "Idle2" })]
    [InlineData(PoolItem.BubbleCreate, new[] { "Idle", "Open" })]
    [InlineData(PoolItem.BubbleBog2, new[] { "Idle", "Active" })]
    public void A_visual_with_named_clips_has_them_all(PoolItem kind, string[] clips)
    {
        using var scene = new PieceScene();
        // The clips are looked up in the skeleton's data and not played, so a missing name is
        // found even if no other test triggers it.
        var data = scene.Pool.GetObj(kind)!.GetComponentInChildren<SkeletonAnimation>()!.Skeleton.Data;
        Assert.All(clips, clip => Assert.NotNull(data.FindAnimation(clip)));
    }

    /// <summary>
    /// There are six stages, spread over the hits before the breaking one. The rows fit hits * 6 /
    /// (hitsToBreak - 1): one hit of three gives 6 / 2 = 3, and two of three give 6. The last hit
    /// before breaking therefore shows stage 6, however many hits the block takes.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 1)]
    [InlineData(6, 7, 6)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 3, 6)]
    [InlineData(1, 2, 6)]
    public void Each_hit_an_ice_block_takes_shows_one_more_crack_stage(int hits, int hitsToBreak, int stage) =>
        Assert.Equal(stage, PieceSkeletons.CrackStage(hits, hitsToBreak));
}
