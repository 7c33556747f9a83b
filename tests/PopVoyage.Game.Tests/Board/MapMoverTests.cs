/*
 * Checks how the mover scrolls the field by rows: the opening lift with its camera glide, the way
 * down after rows are cleared, a chained way up and the mode that stays put. A negative spaceMove
 * is the number of rows the field still has to rise, a positive one the rows it may come down, and
 * each step uses up one. During play mapY takes the new target as a step starts, while the node
 * gets there over the following frames.
 */
using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class MapMoverTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;
    private GameManager GameManager => scene.Host.Session().GameManager;

    private readonly BoardScene scene = new();
    private readonly float rowHeight;
    private readonly float startTop;

    /// <summary>
    /// Read before anything moves, because the mover changes MAP_TOP and the tests compare with the
    /// start value.
    /// </summary>
    public MapMoverTests() => (rowHeight, startTop) = (GameDefine.ROW_HEIGHT, GameDefine.MAP_TOP);

    public void Dispose() => scene.Dispose();

    private float FieldY => scene.Mover.Node.LocalPosition.Y;

    [Fact]
    public void The_opening_lifts_a_tall_field_at_once_then_glides_the_camera_back_before_play()
    {
        var mover = scene.Mover;
        var cameraStart = scene.Camera.Position;
        scene.Floor.SetActive(false);
        mover.spaceMove = -2;

        mover.CheckFirstMove();

        // Two rows of rise plus the half row that comes with the first.
        float lifted = 2.5f * rowHeight;
        Assert.Equal((0, 2, lifted), (mover.spaceMove, mover.moveCount, mover.mapY));
        Assert.Equal(startTop + lifted, GameDefine.MAP_TOP, 4);
        Assert.Equal(lifted, FieldY, 4);
        Assert.Equal(cameraStart.Y + lifted, scene.Camera.Position.Y, 4);

        // a second on the top, then 0.5 s back down (2.5 rows at 30 per second is shorter)
        scene.Host.StepSeconds(1.4f);
        Assert.False(scene.Floor.ActiveSelf);
        scene.Host.StepSeconds(0.15f);
        Assert.Equal(cameraStart, scene.Camera.Position);
        Assert.True(scene.Floor.ActiveSelf);
        Assert.Equal(lifted, FieldY, 4);
    }

    [Fact]
    public void Cleared_rows_bring_the_field_down_in_steps_that_end_exactly_at_the_start()
    {
        var mover = scene.Mover;
        mover.spaceMove = -2;
        mover.CheckFirstMove();
        scene.Host.StepSeconds(2);

        // three rows cleared: the field may come down three rows, but it was only lifted two
        mover.spaceMove += 3;
        mover.CheckMoveMap(false, 0);
        // The first step down takes one row, 2.5 to 1.5. The last takes the whole remaining 1.5,
        // so the field ends on 0 exactly. Two of the three free rows are spent and spaceMove keeps
        // 1.
        Assert.Equal(1.5f * rowHeight, mover.mapY, 4);
        Assert.True(scene.Host.StepUntil(() => mover.moveCount == 0));
        Assert.Equal(1.5f * rowHeight, FieldY, 4);

        Assert.True(scene.Host.StepUntil(() => !mover.movingMap));
        Assert.Equal((0f, 0f), (mover.mapY, FieldY));
        Assert.Equal(startTop, GameDefine.MAP_TOP, 4);
        Assert.Equal(1, mover.spaceMove);
    }

    [Fact]
    public void A_second_end_of_shot_during_a_step_starts_nothing_and_the_chain_goes_on_by_itself()
    {
        var mover = scene.Mover;
        mover.spaceMove = -3;

        mover.CheckMoveMap(false, 0);
        scene.Host.Step(2);
        mover.CheckMoveMap(false, 0);
        // Unchanged by the second call: one step is under way, -3 to -2, and its 1.5 rows are one
        // row and the extra half. Two more single rows make 3.5.
        Assert.Equal((-2, 1.5f * rowHeight), (mover.spaceMove, mover.mapY));

        Assert.True(scene.Host.StepUntil(() => mover.spaceMove == 0 && !mover.movingMap));
        Assert.Equal(3, mover.moveCount);
        Assert.Equal(3.5f * rowHeight, FieldY, 4);
        Assert.Equal(startTop + 3.5f * rowHeight, GameDefine.MAP_TOP, 4);
    }

    [Fact]
    public void A_Buddy_Middle_field_never_moves()
    {
        var mover = scene.Mover;
        GameManager.eMode = ModeGame.Buddy_Middle;
        scene.Floor.SetActive(false);
        mover.spaceMove = -2;

        mover.CheckFirstMove();
        // This mode skips the lift but must still show the floor that was hidden before the call.
        Assert.True(scene.Floor.ActiveSelf);
        mover.CheckMoveMap(false, 0);
        scene.Host.Step(30);

        Assert.Equal((-2, 0, 0f), (mover.spaceMove, mover.moveCount, mover.mapY));
        Assert.Equal(Vector2.Zero, mover.Node.LocalPosition);
    }

    [Fact]
    public void CheckSpace_hands_the_rows_the_lowest_piece_moved_up_to_the_mover()
    {
        var board = scene.Grid(9);
        scene.Put(BubbleType.Normal, 6, 2);
        // Sets minRow to 6 as the base for the next call, which then passes on 6 - 4 = 2 rows.
        board.CheckSpace();
        int before = scene.Mover.spaceMove;

        board.grid[6, 2] = null;
        scene.Put(BubbleType.Normal, 4, 2);
        board.CheckSpace();

        Assert.Equal((before + 2, 4), (scene.Mover.spaceMove, board.minRow));
    }
}
