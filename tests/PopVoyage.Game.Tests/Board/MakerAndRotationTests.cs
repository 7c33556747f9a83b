/*
 * Drives the board through a BoardScene to pin down two things: bubbles that appear on their own,
 * from makers and from popped adding bubbles, and the turning field of Buddy_Middle. The piece
 * tests place bubbles, refresh the colours the board knows and then call the method under test.
 * The turning tests start from Wheel, set the spin values by hand and push with RotateMap. Where a
 * result takes time, the scene's host is stepped by a chosen number of seconds.
 */
using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class MakerAndRotationTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    // placed as the board places a level's piece, with the lowest row kept up to date
    private Bubble Insert(BubbleType type, BubbleColor color, int r, int c)
    {
        var piece = scene.Place(type, color, r, c);
        // minRow holds the largest row index in use, which is the lowest row on screen. The window
        // in which makers work is measured from it, so a stale value would let the wrong makers
        // run.
        scene.Board.minRow = scene.Board.GetMinRow();
        return piece;
    }

    private int Pieces() => scene.Board.grid.Cast<Bubble?>().Count(b => b != null);

    [Fact]
    public void A_maker_pushes_a_bubble_of_a_colour_on_the_board_into_its_nearest_free_cell()
    {
        var board = scene.Grid(9);
        var maker = Insert(BubbleType.CreateBubble, BubbleColor.None, 2, 5);
        Insert(BubbleType.Normal, BubbleColor.Red, 0, 0);
        // Runs after the red bubble is in, because the maker draws from the colours found here;
        // red is the sole one, which makes the draw certain.
        board.bubbleManager!.gameControl.CheckColorsAvailable();

        board.UpdateCreateBubbles();

        // (3, 4) is the first neighbour of an even row's cell
        var made = board.grid[3, 4]!;
        Assert.Equal((BubbleType.Normal, BubbleColor.Red), (made.type, made.data.color));
        var hatch = maker.animObject!.GetComponentInChildren<Engine.Animation.SkeletonAnimation>()!;
        Assert.Equal("Open", hatch.State.GetCurrent(0)!.Clip.Name);
        // The ball waits hidden at the maker's position while the hatch opens. It shows by 0.4 s,
        // and by 0.9 s it rests in its own cell at full size.
        Assert.False(made.ball.ActiveSelf);
        Assert.Equal(maker.Pos, made.ball.Position);
        scene.Host.StepSeconds(0.4f);
        Assert.True(made.ball.ActiveSelf);
        scene.Host.StepSeconds(0.5f);
        Assert.Equal((Vector2.Zero, Vector2.One), (made.ball.LocalPosition, made.ball.LocalScale));
    }

    [Theory]
    [InlineData(3, false)]  // row 3 lies above the play window that ends at row 15
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void A_maker_above_the_play_window_makes_nothing(int makerRow, bool makes)
    {
        var board = scene.Grid(20);
        Insert(BubbleType.CreateBubble, BubbleColor.None, makerRow, 5);
        // Row 15 becomes the lowest row, so the cases put the first working row at 6: rows 6 to
        // 15, ten in all.
        Insert(BubbleType.Normal, BubbleColor.Red, 15, 0);
        board.bubbleManager!.gameControl.CheckColorsAvailable();

        board.UpdateCreateBubbles();

        Assert.Equal(makes ? 3 : 2, Pieces());
    }

    [Fact]
    public void With_no_colour_on_the_board_a_maker_makes_nothing()
    {
        var board = scene.Grid(9);
        Insert(BubbleType.CreateBubble, BubbleColor.None, 2, 5);
        board.bubbleManager!.gameControl.CheckColorsAvailable();

        board.UpdateCreateBubbles();

        Assert.Equal(1, Pieces());
    }

    // A turning field of 13 x 11 with its centre buddy on (6, 5).
    private GameController Wheel()
    {
        var board = scene.Grid(13, ModeGame.Buddy_Middle);
        Insert(BubbleType.RotateBuddy, BubbleColor.None, 6, 5);
        return board;
    }

    /// <summary>
    /// The turn comes from how far sideways the line of the shot passes the centre, and its sign
    /// gives the direction. (6, 7) is two cells right of (6, 5), so a push up gives 48 and a push
    /// down -48. (8, 5) lies straight below the centre, both rows being even, and gives 0.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 0f, 1f, 0f)]      // straight up into the cell below the centre: no lever
    [InlineData(6, 7, 0f, 1f, 48f)]     // up into the cell two to the right: counter-clockwise
    [InlineData(6, 3, 0f, 1f, -48f)]
    [InlineData(6, 7, 0f, -1f, -48f)]
    public void A_landing_shot_spins_the_field_by_its_lever_about_the_centre(int r, int c, float dx, float dy, float speed)
    {
        var board = Wheel();
        board.rotateAcc = 0;    // the spin-down takes its first step at once

        board.RotateMap(new Vec2(r, c), new Vector2(dx, dy), board.localPos[r, c]);

        Assert.Equal(speed, board.rotateSpeed, 3);
        Assert.Equal(speed != 0, board.rotating);
    }

    [Fact]
    public void Repeated_pushes_the_same_way_never_spin_faster_than_ninety()
    {
        var board = Wheel();
        board.rotateAcc = 0;
        for (int i = 0; i < 4; i++) board.RotateMap(new Vec2(6, 9), Vector2.UnitY, board.localPos[6, 9]);

        Assert.Equal(90f, board.rotateSpeed);
    }

    [Fact]
    public void A_spin_of_sixty_slowing_by_thirty_stops_after_two_seconds_and_sixty_degrees_and_turns_the_pieces()
    {
        var board = Wheel();
        var piece = Insert(BubbleType.Normal, BubbleColor.Red, 6, 8);
        var centre = board.grid[6, 5]!;
        var centrePos = centre.LocalPos;
        board.rotateAcc = 30;
        board.rotateSpeed = 60;
        // Sent straight up below the centre, this push adds no speed; it only sets the field
        // turning at the preset 60.
        board.RotateMap(new Vec2(8, 5), Vector2.UnitY, board.localPos[8, 5]);

        scene.Host.StepSeconds(1.9f);
        Assert.True(board.rotating);
        scene.Host.StepSeconds(0.2f);

        Assert.False(board.rotating);
        Assert.Equal(0f, board.rotateSpeed);
        // With steady slowing the angle is 60 * 2 - 30 * 2 * 2 / 2 = 60 degrees. Adding it up
        // frame by frame may fall a little short, hence the range.
        Assert.InRange(board.mapEuler, 59f, 60f);
        var expected = GameController.RotateAbout(board.localPos[6, 8], board.localPos[6, 5], board.mapEuler);
        Assert.Equal(expected.X, piece.LocalPos.X, 4);
        Assert.Equal(expected.Y, piece.LocalPos.Y, 4);
        Assert.Equal(centrePos, centre.LocalPos);
    }

    [Fact]
    public void Once_the_centre_cell_is_empty_the_field_is_no_longer_re_placed()
    {
        var board = Wheel();
        var piece = Insert(BubbleType.Normal, BubbleColor.Red, 6, 8);
        var before = piece.LocalPos;
        board.grid[6, 5] = null;

        board.RotateMap(new Vec2(6, 8), Vector2.UnitY, board.localPos[6, 8]);
        scene.Host.StepSeconds(0.5f);

        Assert.NotEqual(0f, board.mapEuler);
        Assert.Equal(before, piece.LocalPos);
    }

    [Fact]
    public void The_border_is_measured_from_the_centre_marker_when_the_centre_buddy_is_placed()
    {
        var board = Wheel();
        var marker = board.realCenterMap!.Position;
        var local = board.borderRotateLocal;

        // X and Y are the vertical limits, Z and W the left and right ones, so the marker's Y goes
        // with the first pair and its X with the second.
        Assert.Equal(new Vector4(marker.Y + local.X, marker.Y + local.Y, marker.X + local.Z, marker.X + local.W), board.borderRotateWorld);
        Assert.True(board.IsOutsideBorder(marker + new Vector2(local.W + 0.1f, 0)));
        Assert.False(board.IsOutsideBorder(marker));
    }

    [Fact]
    public void A_popped_adding_bubble_hangs_two_bubbles_of_board_colours_below_columns_and_lets_them_rise()
    {
        var board = scene.Grid(9);
        for (int c = 0; c < 11; c++) Insert(BubbleType.Normal, c % 2 == 0 ? BubbleColor.Red : BubbleColor.Green, 0, c);
        var adder = Insert(BubbleType.BubbleAddBubble2, BubbleColor.Blue, 1, 4);
        // Cleared first, so that the adder's blue is gone before the colours are read; only red
        // and green can then be drawn.
        board.RemoveBubble(1, 4, true);
        board.CheckColorsAvailable();

        adder.Effect(false, 0);

        // one below the lowest bubble of its column: row 1, or row 2 under the first when both drew one column
        var made = board.grid.Cast<Bubble?>().OfType<Bubble>().Where(b => b.row > 0).Distinct().ToList();
        Assert.Equal(2, made.Count);
        Assert.All(made, b => Assert.NotNull(board.grid[b.row - 1, b.col]));
        Assert.All(made, b => Assert.Contains(b.data.color, new[] { BubbleColor.Red, BubbleColor.Green }));
        // Column 10 is filled in row 0, yet nothing may hang there: odd rows sit half a cell to
        // the right.
        Assert.All(made, b => Assert.NotEqual(10, b.col));
        Assert.All(made, b => Assert.Equal(GameController.AddedBubbleStartY, b.ball.Position.Y, 3));
        scene.Host.StepSeconds(0.9f);
        Assert.All(made, b => Assert.Equal(Vector2.Zero, b.ball.LocalPosition));
    }

    [Fact]
    public void With_no_colour_on_the_board_an_adding_bubble_adds_nothing()
    {
        var board = scene.Grid(9);
        Insert(BubbleType.Iron, BubbleColor.None, 0, 0);
        board.CheckColorsAvailable();

        board.AddTwoRandomBubbles();

        Assert.Equal(1, Pieces());
    }

    [Fact]
    public void A_bubble_swung_beyond_the_right_border_pops_and_what_hung_only_on_it_falls()
    {
        var board = Wheel();
        Insert(BubbleType.Normal, BubbleColor.Red, 6, 6);
        Insert(BubbleType.Normal, BubbleColor.Red, 6, 7);
        var outer = Insert(BubbleType.Normal, BubbleColor.Red, 6, 8);
        Insert(BubbleType.Normal, BubbleColor.Green, 7, 8);
        // Only the right limit, W, can be crossed, as the others are infinite. It is set after
        // Wheel, because placing the centre buddy measures the border.
        board.borderRotateWorld = new Vector4(float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity, outer.Pos.X - 0.05f);

        board.RotateMap(new Vec2(6, 7), Vector2.UnitY, board.localPos[6, 7]);
        scene.Host.Step();

        Assert.Null(board.grid[6, 8]);
        Assert.Null(board.grid[7, 8]);
        Assert.NotNull(board.grid[6, 6]);
        Assert.NotNull(board.grid[6, 7]);
    }
}
