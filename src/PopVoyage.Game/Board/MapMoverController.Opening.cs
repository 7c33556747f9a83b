using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;


namespace PopVoyage.Game.Board;

public sealed partial class MapMoverController
{
    /// <summary>Scene value: the camera node the opening pans; without one the field still lifts.</summary>
    public Node? mainCamera;

    /// <summary>Seconds the opening shows the top of the field.</summary>
    public const float OpeningPause = 1f;

    /// <summary>Camera speed of the opening glide back down, world units per second.</summary>
    public float maxSpeedMove = 30f;

    /// <summary>Bounds of the glide's duration, seconds.</summary>
    public float maxMoveTime = 1f, minMoveTime = 0.5f;

    /// <summary>
    /// At level start, after the board set spaceMove: a tall field outside Buddy_Middle is
    /// lifted at once and the camera glides down from its top; otherwise play begins.
    /// </summary>
    public void CheckFirstMove()
    {
        bool scrolls = GameManager.eMode != ModeGame.Buddy_Middle;
        if (scrolls && spaceMove < 0) StartRoutine(StartFirstMove());
        else FinishFirstMoves();
    }

    /// <summary>Lifts the field by every row due, shows its top for a second, then glides the camera back.</summary>
    public IEnumerator<Wait> StartFirstMove()
    {
        var cameraStart = mainCamera?.Position ?? default;
        float lifted = 0;
        while (spaceMove < 0)
        {
            float step = UpStep();
            spaceMove++;
            moveCount++;
            Lift(step);
            lifted += step;
        }
        if (mainCamera != null) mainCamera.Position = cameraStart + new Vector2(0, lifted);
        Node.LocalPosition = new Vector2(0, lifted);
        yield return Wait.Seconds(OpeningPause);
        float glide = Math.Clamp(Math.Abs(lifted) / maxSpeedMove, minMoveTime, maxMoveTime);
        if (mainCamera != null)
        {
            var done = false;
            mainCamera.DoMoveY(cameraStart.Y, glide).SetEase(Ease.InOutQuad).OnComplete(() => done = true);
            yield return Wait.Until(() => done);
        }
        else
        {
            yield return Wait.Seconds(glide);
        }
        FinishFirstMoves();
    }

    /// <summary>Seconds from the end of the opening to the start-of-level banner.</summary>
    public const float StartBannerDelay = 0.25f;

    /// <summary>Play begins: the floor for falling pieces and the shot's trigger go on, the launcher measures its touch points, and the start banner follows.</summary>
    public void FinishFirstMoves()
    {
        bottomCollider?.SetActive(true);
        Host.Services.Get<ObjectInstanceManager>().bullet?.EnableAirTrigger();
        Host.Services.Get<ObjectInstanceManager>().gunController?.UpdateUIPos();
        Delay(StartBannerDelay, () => Host.Services.Get<UIPopupController>().ShowStartGame());
    }

    /// <summary>Switches the floor off, so the rest of the field falls away at a win.</summary>
    public void SetEnableBottomColider() => bottomCollider?.SetActive(false);
}
