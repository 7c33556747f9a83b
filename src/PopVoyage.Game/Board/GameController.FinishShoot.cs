using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds after the end of shot that a cleared Drop_The_Buddies field lets its buddies go.</summary>
    public const float END_GAME_CLEAR_DELAY = 0.5f;

    /// <summary>Scene value: the launcher, thrower and popups the end of a shot hands on to; none in a small scene.</summary>
    public IShotEndPartners? shotEndPartners;

    /// <summary>Star and meteor flights on their way to a target; the end of shot waits for them.</summary>
    public int flightsInAir;

    /// <summary>
    /// The end of a shot, started by the shot's course alone (<see cref="InsertBullet"/>): after
    /// <paramref name="delay"/> seconds, the group's pops and the stars' and meteors'
    /// flights, what hangs on nothing falls,
    /// the praise may play, the time poisons tick, the field grows and scrolls, a cleared Drop_The_Buddies field is
    /// emptied, the combo ends after a miss or a special, the next ball comes, and the
    /// colour changers and makers take their turn.
    /// <paramref name="cell"/> is the shot's cell.
    /// </summary>
    public void FinishShoot(float delay, Vec2 cell)
    {
        shot.finishedShoot = true;
        finishCell = cell;
        EachFrame(finishShootStep ??= FinishShootStep, afterSeconds: delay);
    }

    private Vec2 finishCell = null!;
    private Func<bool>? finishShootStep;

    // Once a frame after the delay: the rest waits while the group pops and the flights fly.
    private bool FinishShootStep()
    {
        // the schedule's delays cover the specials' turns, not their flights
        if (shot.onEffectSimilar || flightsInAir > 0) return true;
        EndShot(finishCell);
        return false;
    }

    private void EndShot(Vec2 cell)
    {
        CheckAloneBubble(cell);
        CheckForPlayExclamationEffect();
        UpdateTimePoisonBubbles();
        GameState.stateIngame = GameState.StateIngame.Free;

        if (GameManager.eMode != ModeGame.Buddy_Middle)
        {
            CheckSpace();
            CheckExtendGrid();
            mapMoverController?.CheckMoveMap(false, 0);
            if (GameManager.eMode == ModeGame.Drop_The_Buddies && CheckEndGame() is { } buddies)
                Delay(END_GAME_CLEAR_DELAY, () => ClearLastBuddies(buddies));
        }
        else if (GameState.state == GameState.State.Ingame) CheckExtendGrid();

        if (shot.fireSpecial || !shot.shootSuccess) GameDefine.NUMBER_SUCCESS = 0;
        // a special ends only its own shot's combo
        shot.fireSpecial = false;
        shot.normalBubblesCount = 0;
        shot.dropBubblesCount = 0;
        shotEndPartners?.UpdateNewBullet();
        UpdateChangeBubble2Color();
        UpdateGroupBubbleColor();
        UpdateCreateBubbles();
    }

    /// <summary>
    /// In Drop_The_Buddies, once no Normal, DoubleNormal, Sky or Gold bubble is left: every
    /// FlyBuddy, Big3Buddy and Big7Buddy on the board, one entry per cell (maybe none).
    /// Null while such a bubble is left, and in the other modes.
    /// </summary>
    public List<Bubble>? CheckEndGame()
    {
        if (GameManager.eMode != ModeGame.Drop_The_Buddies) return null;
        foreach (var bubble in grid)
            if (bubble?.type is BubbleType.Normal or BubbleType.DoubleNormal or BubbleType.Sky or BubbleType.Gold) return null;
        var buddies = new List<Bubble>();
        foreach (var bubble in grid)
            if (bubble?.type is BubbleType.FlyBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy) buddies.Add(bubble);
        return buddies;
    }

    // A multi-cell buddy is listed per cell; its first entry pops it and takes it off the grid.
    private void ClearLastBuddies(List<Bubble> buddies)
    {
        foreach (var buddy in buddies)
        {
            if (!Inside(buddy.row, buddy.col) || grid[buddy.row, buddy.col] != buddy) continue;
            buddy.Effect(false, 0);
            RemoveBubble(buddy.row, buddy.col, true);
        }
        DropAll(0);
    }
}
