using PopVoyage.Engine.Timing;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>Getting the next ball into the launcher after a shot.</summary>
public partial class Bullet
{
    private bool NoMovesLeft => GameDefine.NUMBER_SHOTS + GameDefine.MOVE_BONUS <= 0;

    /// <summary>Place the shot on the thrower's ball, in the launcher's space.</summary>
    public void Reset()
    {
        if (gunCtr?.mainCharCtr is { } thrower) Node.Position = thrower.ballPos;
    }

    /// <summary>
    /// Prepare the next shot, after a burst and at the end of every shot. With no moves
    /// left, or a booster still loaded, the shot just becomes ready; otherwise the box plays
    /// its shoot animation and shortly after the queued ball jumps into the launcher. Then,
    /// in every case, the board checks whether the level is lost.
    /// </summary>
    public void UpdateNewBullet()
    {
        if (NoMovesLeft || IsBooster || gunCtr?.bulletPreload is not { } queue) state = BulletState.Stop;
        else
        {
            gunCtr.boxAnimCtr?.StartShootAnim();
            (jumpToGun ??= new(this, static next => next.JumpToGun(0))).After(ShotValues.NextBallDelay, queue);
        }
        gameCtr?.CheckGameOver(false);
    }

    private DelayedWith<BulletPreload>? jumpToGun;

    // Out of moves: nothing more will come from the queue.
    private void HideQueue()
    {
        if (gunCtr?.bulletPreload is not { } queue) return;
        queue.Node.SetActive(false);
        queue.bulletSubPreload.Node.SetActive(false);
    }
}
