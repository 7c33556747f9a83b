using System.Numerics;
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
        var run = idleJumps.Count > 0 ? idleJumps.Pop() : new JumpRun(this);
        EachFrame(run.Begin(), afterSeconds: delay > 0 ? delay : null);
        gunCtr?.mainCharCtr?.StartIdleAnimation();
    }

    // Runs that have landed, to start again; one stopped with its owner is left to the collector.
    private readonly Stack<JumpRun> idleJumps = new();

    // One start of the jump, a step a frame: it waits while another jump flies, flies for
    // `duration` seconds, waits for the second slot to arrive, then lands.
    private sealed class JumpRun(BulletPreload preload)
    {
        private enum Phase { Queued, Flying, Landing }

        private Phase phase;
        private float elapsed;
        private Vector2 target;
        private Func<bool>? step;

        public Func<bool> Begin()
        {
            phase = Phase.Queued;
            return step ??= Step;
        }

        private bool Step()
        {
            if (phase == Phase.Queued)
            {
                if (preload.jumping) return true;
                target = preload.TakeOff();
                (elapsed, phase) = (0f, Phase.Flying);
            }
            else if (phase == Phase.Flying) elapsed += preload.Time.DeltaTime;

            if (phase == Phase.Flying)
            {
                if (elapsed < preload.duration)
                {
                    preload.Fly(target, elapsed / preload.duration);
                    return true;
                }
                phase = Phase.Landing;
            }
            if (preload.bulletSubPreload.isMoving) return true;
            preload.Land(target);
            preload.idleJumps.Push(this);
            return false;
        }
    }

    // The start of a flight: the slot behind moves up with it. Answers where the ball lands.
    private Vector2 TakeOff()
    {
        CheckLiveBubble();
        jumping = true;
        var target = TargetInLauncher();
        if (preloadBubbleCount == 2 && GameDefine.NUMBER_SHOTS > 1)
            bulletSubPreload.MoveToPrePos(fakeBubblePos.Position, duration);
        return target;
    }

    private void Fly(Vector2 target, float t)
    {
        Node.LocalPosition = Vector2.Lerp(bubblePos, target, t) + stepTmp * switchCurve(t) * BulgeReach;
        Node.LocalScale = Vector2.Lerp(scale, Vector2.One, t);
    }

    private void Land(Vector2 target)
    {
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
