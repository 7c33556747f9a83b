/*
 * Follows the booster bar from empty to full and on to the moment its booster becomes the shot.
 * Build must run first in each test: it sets the player's level, then adds a helper character and
 * the bar to the ShotScene's scene. The bar becomes ready as soon as it is full, but the helper's
 * entrance and the hand-over take time, which the tests pass by stepping the host. Both Build and
 * Dispose turn HELP_GAME off.
 */
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class BoosterBarTests : IDisposable
{
    private PlayerData PlayerData => PlayerData.Of(shots.Host.Host);
    private GameManager GameManager => shots.Host.Session().GameManager;

    private readonly ShotScene shots = new();
    /// <summary>
    /// Null until Build has run, as is the helper.
    /// </summary>
    private BoosterAdsController bar = null!;
    private BoosterCharController helper = null!;

    public void Dispose()
    {
        // Comes before the scene is disposed, because GameManager is reached through that scene's
        // host.
        GameManager.HELP_GAME = false;
        shots.Dispose();
    }

    private void Build(int level)
    {
        // Level and flag are set before the components exist, so the bar sees them from its first
        // frame on.
        PlayerData.CurrentLevel = level;
        GameManager.HELP_GAME = false;
        var scene = shots.Board.Node.Scene!;
        var node = scene.CreateNode("Helper");
        helper = node.AddComponent(new BoosterCharController
        {
            skeletonAnimation = node.AddComponent(new SkeletonAnimation(CharacterSkeletons.BoosterHelper())),
            boosterViewPos = new Node("View", node),
            gunCtr = shots.Gun,
            bullet = shots.Shot,
        });
        bar = scene.CreateNode("Bar").AddComponent(new BoosterAdsController { subCharCtr = helper, refillBoostMask = new Node("Mask", node) });
        shots.Host.Step();
    }

    [Fact]
    public void Below_the_booster_level_the_bar_is_hidden_and_refills_do_nothing()
    {
        Build(GameDefine.INGAME_BOOSTER_LEVEL - 1);
        // A full bar's worth in one call, so only the level can be what keeps it empty.
        bar.RefillBoosterBar(GameDefine.REFILL_BOOSTER_NUM);
        shots.Host.StepSeconds(1f);

        Assert.False(helper.Node.ActiveSelf);
        Assert.Equal(0f, bar.currentRefillNum);
        Assert.False(bar.boosterReady);
    }

    [Fact]
    public void Fifteen_steps_equip_one_booster_and_more_steps_stop_at_full()
    {
        Build(GameDefine.INGAME_BOOSTER_LEVEL);
        // Stops one step short of full, to show that the bar is not ready early.
        for (int i = 0; i < GameDefine.REFILL_BOOSTER_NUM - 1; i++) bar.RefillBoosterBar(GameDefine.REFILL_BOOSTER_STEP);
        Assert.False(bar.boosterReady);

        bar.RefillBoosterBar(GameDefine.REFILL_BOOSTER_STEP);
        Assert.True(bar.boosterReady);
        Assert.False(helper.inUse); // shown half a second later
        shots.Host.StepSeconds(0.6f);
        Assert.True(helper.inUse);
        // the first booster level always hands out the fireball
        Assert.Equal(BulletType.Fireball, bar.currentBoosterType);

        // The bar is already full, so these steps must change neither the count nor the place of
        // the mask.
        bar.RefillBoosterBar(3);
        shots.Host.StepSeconds(0.6f);
        Assert.Equal(GameDefine.REFILL_BOOSTER_NUM, bar.currentRefillNum);
        Assert.Equal(bar.fullPos, bar.refillBoostMask!.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void A_tap_hands_the_booster_to_the_shot_and_input_waits_until_it_lands()
    {
        // Past the first booster level the type is not fixed, so the test reads it from the bar
        // instead of naming it.
        Build(GameDefine.INGAME_BOOSTER_LEVEL + 4);
        // not ready yet: the tap does nothing
        bar.UseAdsBooster();
        Assert.False(shots.Gun.isSwitchingBooster);

        bar.RefillBoosterBar(GameDefine.REFILL_BOOSTER_NUM);
        shots.Host.StepSeconds(0.6f);
        // Read before the tap, which empties the bar.
        var booster = bar.currentBoosterType;
        bar.UseAdsBooster();

        Assert.False(bar.boosterReady);
        Assert.Equal(0f, bar.currentRefillNum);
        Assert.True(shots.Gun.isSwitchingBooster);
        // At 0.3 s the booster is still on its way: input stays blocked and the shot is still a
        // normal ball. After 0.7 s more it has landed.
        shots.Host.StepSeconds(0.3f);
        Assert.True(shots.Gun.isSwitchingBooster);
        Assert.Equal(BulletType.Normal, shots.Shot.type);

        shots.Host.StepSeconds(0.7f);
        Assert.False(shots.Gun.isSwitchingBooster);
        Assert.Equal(booster, shots.Shot.type);
        Assert.False(helper.inUse);
    }

    [Fact]
    public void A_booster_cannot_be_used_while_the_helper_cheers()
    {
        Build(GameDefine.INGAME_BOOSTER_LEVEL);
        bar.RefillBoosterBar(GameDefine.REFILL_BOOSTER_NUM);
        shots.Host.StepSeconds(0.6f);
        helper.PlayCheerAnim();
        bar.UseAdsBooster();

        // A refused tap must not use up the booster.
        Assert.True(bar.boosterReady);
        Assert.False(shots.Gun.isSwitchingBooster);
    }
}
