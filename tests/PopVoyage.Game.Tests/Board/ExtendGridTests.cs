/*
 * Checks how CheckExtendGrid makes room around the pieces of a level, and that the pieces, the
 * centre cell, the session's grid size and the play window follow the new numbering. Pieces are
 * put on a grid, the grid is extended once, and cells and positions are compared with those from
 * before.
 */
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class ExtendGridTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;

    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    // rows x cols of 8 x 9 with pieces on the given cells; the centre cell starts at (4, 4)
    [Theory]
    [InlineData(ModeGame.Pop_The_Top, "7,3", 9, 9, 4, 4)]
    [InlineData(ModeGame.Drop_The_Buddies, "7,3", 9, 9, 4, 4)]
    [InlineData(ModeGame.Free_The_Buddies, "7,3", 9, 9, 4, 4)]
    [InlineData(ModeGame.Pop_The_Top, "0,0 4,8", 8, 9, 4, 4)]
    [InlineData(ModeGame.Buddy_Middle, "7,3 0,3 4,0", 9, 9, 4, 4)]
    [InlineData(ModeGame.Buddy_Middle, "0,3 4,0 4,8", 10, 9, 6, 4)]
    [InlineData(ModeGame.Buddy_Middle, "4,0 4,8", 8, 10, 4, 5)]
    [InlineData(ModeGame.Buddy_Middle, "4,8", 8, 10, 4, 4)]
    [InlineData(ModeGame.Buddy_Middle, "4,4", 8, 9, 4, 4)]
    public void One_band_is_added_where_the_mode_needs_room(ModeGame mode, string occupied, int rows, int cols, int centreR, int centreC)
    {
        var board = scene.Grid(8, mode, cols: 9);
        board.mapCenter = new Vec2(4, 4);
        // ToList forces the lazy query to run here, so the pieces are put down and their positions
        // read before the grid is extended and renumbered.
        var pieces = occupied.Split(' ').Select(cell => cell.Split(',').Select(int.Parse).ToArray())
            .Select(rc => (piece: scene.Put(BubbleType.Normal, rc[0], rc[1]), pos: board.localPos[rc[0], rc[1]]))
            .ToList();

        board.CheckExtendGrid();

        // In Buddy_Middle the bottom edge goes first, then top, left and right; the other modes
        // here grow only at the bottom. The top gets two rows, not one, so odd and even rows keep
        // their half-cell offset: 8 rows become 10 and centre row 4 becomes 6.
        Assert.Equal((rows, cols), (board.row, board.col));
        Assert.Equal((rows, cols), (GameDefine.ROW, GameDefine.COL));
        Assert.Equal(new Vec2(centreR, centreC), board.mapCenter);
        // every piece keeps its place on screen and sits on its (possibly renumbered) cell
        Assert.All(pieces, p =>
        {
            Assert.Same(p.piece, board.grid[p.piece.row, p.piece.col]);
            Assert.Equal(p.pos, board.localPos[p.piece.row, p.piece.col]);
        });
    }

    [Fact]
    public void The_turning_field_play_window_follows_its_rows_when_two_are_added_on_top()
    {
        var board = scene.Grid(20, ModeGame.Buddy_Middle, cols: 9);
        board.mapCenter = new Vec2(10, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Red, 0, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 14, 4);
        // The largest occupied row index, 14 here, despite the name. The window ends there, and
        // red in row 0 lies too far above it to be counted.
        board.minRow = board.GetMinRow();
        Assert.Equal([BubbleColor.Blue], board.GetColorBubbleInMap());

        board.CheckExtendGrid();

        // the blue is two rows lower now and still the bottom of the window
        Assert.Equal(16, board.minRow);
        Assert.Equal([BubbleColor.Blue], board.GetColorBubbleInMap());
    }
}
