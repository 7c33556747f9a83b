/*
 * Hands the calls of the level's popups on to the shooter parts it is built from: moves and
 * end-of-level state to the gun, the loaded shot to the bullet, hops to the preload queue, charge
 * to the booster bar. It keeps no state of its own. The booster is optional: without one
 * BoosterReady answers false and a refill does nothing.
 */
using System.Numerics;
using PopVoyage.Game.Level;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Scenes;

/// <summary>The game scene's launcher, queue, thrower, box and booster bar as the level's popups drive them.</summary>
public sealed class LevelShooter(GunController gun, Bullet bullet, BulletPreload preload, BoosterAdsController? booster = null) : ILevelShooter
{
    public Vector2 FirstSlotPosition => preload.fakeBubblePos.Position;

    public bool BoosterReady => booster?.boosterReady ?? false;

    public void UpdateNewBullet() => bullet.UpdateNewBullet();

    public void ActiveSecondPreloadBubble() => preload.ActiveSecondPreloadBubble();

    public void JumpToGun() => preload.JumpToGun(0f);

    public void GrantMoves(int moves)
    {
        if (gun.txtNumberShoot != null) gun.txtNumberShoot.Color = gun.colorTextNormal;
        gun.UpdateOutOfMoveBonus(moves);
    }

    public void UpdateMove(int change) => gun.UpdateMove(change);

    public void ResetFinishGame() => gun.ResetFinishGame();

    public void StartIdleMidAnimation() => gun.mainCharCtr?.StartIdleMidAnimation();

    public void StartIdleAnimation() => gun.mainCharCtr?.StartIdleAnimation();

    public void StartWinAnimation() => gun.mainCharCtr?.StartWinAnimation();

    public void StartShootWinAnim(float seconds)
    {
        // A gun without a box skips both the win clip and the timed return to idle.
        if (gun.boxAnimCtr is not { } box) return;
        box.StartShootWinAnim();
        box.Delay(seconds, box.StartIdleAnim);
    }

    public void RefillBoosterBar(int numRefill) => booster?.RefillBoosterBar(numRefill);
}
