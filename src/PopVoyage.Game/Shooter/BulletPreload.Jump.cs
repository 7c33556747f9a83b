using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;

namespace PopVoyage.Game.Shooter;

/// <summary>The queued ball's jump into the launcher, and the refill of the queue behind it.</summary>
public partial class BulletPreload
{
    /// <summary>How far the jump's bulge reaches per unit of <see cref="switchCurve"/>, world units.</summary>
    public const float BulgeReach = 1.75f;

    /// <summary>The launcher that owns this queue; set in the scene.</summary>
    public GunController? gunCtr;

    // The shot's path starts where the first ball arrives.
    private bool rootTaken;

    /// <summary>
    /// Show the queue and jump the queued ball into the launcher after
    /// <paramref name="delay"/> seconds (waiting for a jump still running), then refill the
    /// queue by the moves left. The thrower goes back to idle at once.
    /// </summary>
    public void JumpToGun(float delay)
    {
        Node.SetActive(true);
        state = Bullet.BulletState.Move;
        StartRoutine(Jump(delay));
        gunCtr?.mainCharCtr?.StartIdleAnimation();
    }

    private IEnumerator<Wait> Jump(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        while (jumping) yield return Wait.Frame;
        CheckLiveBubble();
        jumping = true;

        var target = TargetInLauncher();
        if (preloadBubbleCount == 2 && GameDefine.NUMBER_SHOTS > 1)
            bulletSubPreload.MoveToPrePos(fakeBubblePos.Position, duration);
        for (float elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            float t = elapsed / duration;
            Node.LocalPosition = Vector2.Lerp(bubblePos, target, t) + stepTmp * switchCurve(t) * BulgeReach;
            Node.LocalScale = Vector2.Lerp(scale, Vector2.One, t);
            yield return Wait.Frame;
        }
        while (bulletSubPreload.isMoving) yield return Wait.Frame;

        Node.LocalPosition = target;
        state = Bullet.BulletState.Stop;
        jumping = false;
        HandOverToShot();
        Refill();
        if (gameCtr is { } board && gunCtr?.bullet is { } shot)
        {
            board.DisableAllHighlightBubbles(BubbleColor.None);
            board.HighlightBubbles(shot.bulletData.color);
        }
        if (GameDefine.NUMBER_SHOTS == LowMovesWarning) Host.Services.Get<UIPopupController>().ShowWarningPopup();
    }

    /// <summary>Moves left at which the low-moves warning shows.</summary>
    public const int LowMovesWarning = 5;

    // The thrower's ball, where the shot sits, in this slot's parent space.
    private Vector2 TargetInLauncher()
    {
        var ball = gunCtr?.mainCharCtr?.ballPos ?? Node.Position;
        return Node.Parent?.InverseTransformPoint(ball) ?? ball;
    }

    private void HandOverToShot()
    {
        if (gunCtr?.bullet is not { } shot) return;
        shot.state = Bullet.BulletState.Stop;
        shot.Reset();
        shot.SetSpriteData(bulletData);
        if (!shot.Node.ActiveSelf) shot.Node.SetActive(true);
        if (rootTaken) return;
        shot.rootBullet = shot.Node.Position;
        rootTaken = true;
    }

    private void Refill()
    {
        if (GameDefine.NUMBER_SHOTS <= 1)
        {
            Node.SetActive(false);
            return;
        }
        Reset();
        if (preloadBubbleCount == 1)
        {
            CheckAvalibleBubble();
            Node.LocalScale = scale / 2;
            Node.DoScale(scale, ShotValues.PopInSeconds).SetEase(Ease.OutBack);
            return;
        }
        Node.LocalScale = scale;
        SetSprite(bulletSubPreload.bulletData);
        if (GameDefine.NUMBER_SHOTS == 2) bulletSubPreload.Node.SetActive(false);
        else bulletSubPreload.SetNewBubbleType(GetAvalibleBubble());
    }
}
