using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Scenes;

/// <summary>The game scene's launcher, thrower and popups as the board's end of shot sees them.</summary>
public sealed class ShotEndPartners(Bullet bullet, GunController gun) : IShotEndPartners
{
    /// <summary>Opens the lose popup; set by the scene once its popups exist.</summary>
    public Action<bool>? showLose;

    /// <summary>Tells the popups whether the loss was forced.</summary>
    public Action<bool>? setForceGameOver;

    public void UpdateNewBullet() => bullet.UpdateNewBullet();

    public bool IsNormalShotLoaded => bullet.type == BulletType.Normal;

    public void ResetFinishGame() => gun.ResetFinishGame();

    public void PlayLoseAnimation() => gun.mainCharCtr?.StartLoseAnimation();

    public void SetForceGameOver(bool forceGameOver) => setForceGameOver?.Invoke(forceGameOver);

    public void ShowLose(bool forceGameOver) => showLose?.Invoke(forceGameOver);
}
