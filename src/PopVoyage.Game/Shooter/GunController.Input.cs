using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The touch, frame by frame: begin an aim (straight, or from the swap circle as a sling),
/// follow it with the preview, and on release use the booster, fire, swap or cancel.
/// </summary>
public sealed partial class GunController
{
    public FirstTouchState firstState = FirstTouchState.None;

    /// <summary>Screen points (pixels, y up) where the current touch began and where aiming began.</summary>
    public Vector2 firstPressPos, pressPos;

    /// <summary>The current touch began on the booster trigger.</summary>
    public bool preTriggerBooster;

    /// <summary>Game time of the last shot, seconds.</summary>
    public double lastShootTime;

    /// <summary>Shots that left the launcher in this level.</summary>
    public int shotsFired;

    private void HandleInput()
    {
        if (Host.Services.Get<TutorialManager>().onHighlightAnim == true) return;
        // Tutorial levels take only the taps their tutorial asks for.
        if (GameManager.HELP_GAME)
        {
            if (GameState.state != GameState.State.Pause) HandleTutorialInput();
            return;
        }
        if (!CanAim()) return;
        var input = Host.Input;
        if (!input.HasPointer)
        {
            HandleKeys();
            return;
        }
        // a press on a button, or in the top bar's band, is never an aim
        if (firstState == FirstTouchState.None && (Host.UI.PressStartedOnUI || InTopBarBand(input.PointerPosition))) return;
        var touch = TouchPoint(input.PointerPosition);

        if (input.Phase == TouchPhase.Ended) Release(touch);
        else if (input.Phase == TouchPhase.Began && firstState == FirstTouchState.None) Press(touch);
        else Hold(touch);
    }

    /// <summary>True while the launcher takes an aim: in play, the ball in hand and the queue at rest, the thrower ready.</summary>
    public bool CanAim() =>
        GameState.state == GameState.State.Ingame
        && GameState.stateIngame != GameState.StateIngame.Wait
        && bullet != null && bullet.state == Bullet.BulletState.Stop
        && bulletPreload != null && bulletPreload.state == Bullet.BulletState.Stop
        && Time.Time - lastShootTime >= LauncherValues.ShootCooldown
        && mainCharCtr?.state != MainCharController.CharacterState.Throw
        && !isSwitchingBooster;

    private void Press(Vector2 touch)
    {
        firstPressPos = touch;
        if (IsOnBoosterTrigger(touch)) preTriggerBooster = true;
    }

    private void Hold(Vector2 touch)
    {
        switch (firstState)
        {
            case FirstTouchState.In:
                if (!InsideSwapCircle(touch))
                    firstState = touch.Y >= circleUIPos.Y ? FirstTouchState.Up : FirstTouchState.Down;
                break;
            case FirstTouchState.Up:
                ComputeDirect(touch);
                if (WithinUp) bullet!.PreCheckTarget(lineDirect);
                else ResetDirectLine(false);
                break;
            case FirstTouchState.Down:
                ComputeDirect(touch);
                if (WithinDown) bullet!.PreCheckTarget(-lineDirect);
                else ResetDirectLine(false);
                break;
            case FirstTouchState.None:
                if (touch.Y > gunUIPos.Y && BoardStillEnough && !preTriggerBooster) BeginAim(touch);
                break;
        }
    }

    // the turning field takes aim only once it has nearly stopped
    private bool BoardStillEnough =>
        GameManager.eMode != ModeGame.Buddy_Middle || gameCtr == null || MathF.Abs(gameCtr.rotateSpeed) < maxRotate;

    private void BeginAim(Vector2 touch)
    {
        Host.Services.Get<UIPopupController>().GetPopup<UIPopupTutorial>(UIPopupController.ShowPopup.Tutorial)?.DestroyFinger();
        pressPos = touch;
        ComputeDirect(touch);
        if (InsideSwapCircle(touch)) firstState = FirstTouchState.In;
        else if (pressPos.Y >= circleUIPos.Y && WithinUp) firstState = FirstTouchState.Up;
        else if (WithinDown) firstState = FirstTouchState.Down;
        else return;
        if (firstState != FirstTouchState.In) ReskinDots();
        mainCharCtr?.StartAiming();
    }

    private void Release(Vector2 touch)
    {
        if (preTriggerBooster)
        {
            // a tap on the helper is for the booster alone: it never swaps the balls
            preTriggerBooster = false;
            var booster = Host.Services.Find<BoosterAdsController>();
            bool use = booster is { boosterReady: true } && IsOnBoosterTrigger(touch);
            ResetDirectLine(use);
            if (use) booster!.UseAdsBooster();
            return;
        }
        if (firstPressPos.Y < gunUIPos.Y && touch.Y < gunUIPos.Y)
        {
            SwapBubble();
            ResetDirectLine(false);
            return;
        }
        if (firstState is not (FirstTouchState.Up or FirstTouchState.Down))
        {
            ResetDirectLine(false);
            preTriggerBooster = false;
            return;
        }
        ComputeDirect(touch);
        bool up = firstState == FirstTouchState.Up;
        if (up ? WithinUp : WithinDown) Throw(up ? lineDirect : -lineDirect);
        else
        {
            ResetDirectLine(false);
            preTriggerBooster = false;
        }
    }

    // The dots hide but stay on the line until the ball leaves the hand.
    private void Throw(Vector2 direction)
    {
        Thrown?.Invoke();
        foreach (var dot in listDotActive) dot.dot.SetActive(false);
        mainCharCtr?.ThrowBall();
        (release ??= new(this, LetGo)).After(mainCharCtr?.throwBallTime ?? 0f, direction);
    }

    private DelayedWith<Vector2>? release;

    // the ball leaves the hand
    private void LetGo(Vector2 direction)
    {
        bullet?.ShootBullet(direction);
        shotsFired++;
        lastShootTime = Time.Time;
        ResetDirectLine(true);
    }

    /// <summary>
    /// True for a pointer (pixels, y down) level with the top bar as it is drawn now, at
    /// any window size; touches up there belong to the bar, never to aiming.
    /// </summary>
    private bool InTopBarBand(Vector2 pointer) => topBar != null && pointer.Y <= topBar.GetScreenRect().YMax;

    // Input pixels (y down) to the launcher's screen space (y up).
    private Vector2 TouchPoint(Vector2 pointer) => new(pointer.X, Host.Screen.Height - pointer.Y);
}
