using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Board;

/// <summary>
/// Scrolls the field by whole rows so that its lowest occupied row stays MAX_BOTTOM_ROW
/// rows below the top: up when the board says rows were added below, back down as rows
/// clear, never below the start. It sits on the field container and keeps that node at
/// (0, mapY); every move changes mapY and GameDefine.MAP_TOP together, so cells computed
/// later line up with earlier ones. Buddy_Middle fields never scroll.
/// </summary>
public sealed partial class MapMoverController : GameComponent
{
    /// <summary>Scene value: the floor for falling pieces, switched on once the opening is done.</summary>
    public Node? bottomCollider;

    /// <summary>How far the field is lifted, in world units.</summary>
    public float mapY;

    /// <summary>Rows still to move: negative = up that many, positive = down that many if lifted.</summary>
    public int spaceMove;

    /// <summary>Net row steps taken upwards since the level started; never below 0.</summary>
    public int moveCount;

    /// <summary>Scene values: seconds of one row step when many rows wait, and when one does.</summary>
    public float minDuration = 0.12f, maxDuration = 0.3f;

    /// <summary>A row step is running.</summary>
    public bool movingMap;

    /// <summary>
    /// After a shot (with false, 0) and after each step: takes the next row step if one is
    /// due. Unless <paramref name="usePreDuration"/>, the step lasts from maxDuration
    /// (one row to go) down to minDuration (four or more).
    /// </summary>
    public void CheckMoveMap(bool usePreDuration, float duration)
    {
        if (GameManager.eMode == ModeGame.Buddy_Middle) return;
        if (!usePreDuration)
            duration = float.Lerp(minDuration, maxDuration, 1 - Math.Clamp(Math.Abs(spaceMove) * 0.25f, 0f, 1f));
        if (spaceMove < 0) MoveUp(duration);
        else if (spaceMove > 0 && moveCount > 0) MoveDown(duration);
    }

    /// <summary>One row step up, unless a step is running.</summary>
    public void MoveUp(float duration)
    {
        if (movingMap) return;
        float step = UpStep();
        spaceMove++;
        moveCount++;
        StartMove(step, duration);
    }

    /// <summary>One row step down, unless a step is running.</summary>
    public void MoveDown(float duration)
    {
        if (movingMap) return;
        float step = -(moveCount == 1 ? 1.5f : 1f) * GameDefine.ROW_HEIGHT;
        spaceMove--;
        moveCount--;
        StartMove(step, duration);
    }

    /// <summary>Moves the field by <paramref name="disMove"/> world units over <paramref name="duration"/> seconds, then checks for the next step.</summary>
    public void StartMove(float disMove, float duration)
    {
        movingMap = true;
        var start = new Vector2(0, mapY);
        Lift(disMove);
        StartRoutine(Step(start, new Vector2(0, mapY), duration));
    }

    // The first step up goes half a row further, so the field clears the top edge.
    private float UpStep() => (moveCount == 0 ? 1.5f : 1f) * GameDefine.ROW_HEIGHT;

    private void Lift(float distance)
    {
        mapY += distance;
        GameDefine.MAP_TOP += distance;
    }

    private IEnumerator<Wait> Step(Vector2 start, Vector2 target, float duration)
    {
        float timer = 0;
        while (timer < duration)
        {
            yield return Wait.Frame;
            timer += Time.DeltaTime;
            Node.LocalPosition = Vector2.Lerp(start, target, Math.Min(1f, timer / duration));
        }
        Node.LocalPosition = target;
        movingMap = false;
        CheckMoveMap(true, duration);
    }
}
