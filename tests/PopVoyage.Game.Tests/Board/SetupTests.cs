/*
 * Checks how a level's table becomes a board ready for play: its size, the level's numbers, the
 * scroll at the start and the place of every bubble, then a thin screen, a short grid and an
 * unreadable level. Most tests write a level as text with Level or LevelJson and hand it to
 * BoardScene; once that is constructed the set-up is done, and the assertions only read the
 * result. AssertEveryBubbleOnItsCell serves both a hand-made level and the pass over the shipped
 * ones.
 */
using PopVoyage.Engine.Resources;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class SetupTests
{
    // A full top row, a plain bubble on every row below it, a random-colour one on the last.
    private static string Level(int rows, string goal = "type_4")
    {
        // Each entry is (id, x, y) with y counted from 1. For 8 rows the middle part covers y 2 to
        // 7, with x switching between 0 and 1, and the random-colour one sits at y 8.
        var bubbles = Enumerable.Range(0, 11).Select(x => (2, x, 1))
            .Concat(Enumerable.Range(2, rows - 2).Select(y => (3, y % 2, y)))
            .Append((MathUtils.ID_RANDOM_COLOR, 4, rows));
        return LevelJson.Level(goal, bubbles.ToArray());
    }

    [Fact]
    public void An_eight_row_level_gets_one_empty_row_below_and_its_numbers_become_the_levels()
    {
        using var scene = new BoardScene(Level(8));
        var board = scene.Board;

        Assert.Equal((9, 11), (board.row, board.col));
        Assert.Equal((9, 11), (scene.GameDefine.ROW, scene.GameDefine.COL));
        Assert.Equal((9, 11), (board.grid.GetLength(0), board.grid.GetLength(1)));
        Assert.Equal((100, 200, 300, 25, 4), (scene.GameDefine.BRONZE_SCORE, scene.GameDefine.SILVER_SCORE, scene.GameDefine.GOLD_SCORE,
            scene.GameDefine.NUMBER_SHOTS, scene.GameManager.countTarget));
        // The board works on the level's own array, so the colours put in place of the random
        // identifier show in both.
        Assert.Same(board.mapData!.bubbles, board.bubbles);
        Assert.DoesNotContain(MathUtils.ID_RANDOM_COLOR, board.bubbles.Cast<int>());
        Assert.Equal([BubbleColor.Blue, BubbleColor.Red, BubbleColor.Green, BubbleColor.Yellow,
            BubbleColor.Purple, BubbleColor.Pink, BubbleColor.Cyan], board.bubbleColors.Keys);
        Assert.Equal(board.localPos[5, 4], board.realCenterMap!.LocalPosition);
        Assert.Equal(GameController.REAL_CENTER_MAP, board.realCenterMap.Name);

        // the empty row below needs no growth, and the field may come down two rows
        Assert.True(board.IsEmptyRow(8));
        Assert.Equal((7, 2, 2), (board.minRow, board.GetSpaceToMove(), scene.Mover.spaceMove));
        Assert.True(scene.Floor.ActiveSelf);
    }

    [Fact]
    public void A_twelve_row_level_opens_lifted_by_two_and_a_half_rows()
    {
        using var scene = new BoardScene(Level(12));

        // Eight rows leave 2 to spare, so twelve are two too many. The opening spends that -2 on
        // two steps up, which leaves spaceMove at 0, and lifts 2.5 rows because a half row is
        // added.
        Assert.Equal((13, 0, 2), (scene.Board.row, scene.Mover.spaceMove, scene.Mover.moveCount));
        Assert.Equal(2.5f * scene.GameDefine.ROW_HEIGHT, scene.Mover.mapY, 4);
        Assert.False(scene.Floor.ActiveSelf);
    }

    [Fact]
    public void Every_level_bubble_is_placed_on_its_cell_and_the_queue_colour_is_the_last_rows_rightmost()
    {
        var cells = new (int id, int x, int y)[]
        {
            (1, 0, 1), (60 + 3, 4, 1), (127, 8, 1), (4, 1, 2), (2, 9, 2), (101, 3, 3), (5, 5, 3), (3, 7, 3),
        };
        using var scene = new BoardScene(LevelJson.Level("type_4", cells));
        var board = scene.Board;

        AssertEveryBubbleOnItsCell(scene, board);
        // The last row is y 3 with x 3, 5 and 7, so identifier 3 at x 7 decides the colour.
        Assert.Equal(board.bubbleManager!.GetData(3).color, board.startQueueColor);
        Assert.Same(board, scene.Pool.neighbours);
        // the camera draws without an atlas here, so only missing pictures may be logged
        Assert.All(scene.Host.Log.Lines, line => Assert.StartsWith("Unknown sprite", line));
    }

    [Fact]
    public void Every_shipped_level_sets_up_with_each_bubble_on_its_cell()
    {
        // The loop runs from 1 to the number of files, so it relies on levels being numbered
        // without gaps.
        int count = Directory.GetFiles(Path.Combine(ResourceLoader.DefaultRoot, "Levels"), "level_*.json").Length;
        for (int level = 1; level <= count; level++)
        {
            using var scene = BoardScene.Shipped(level);
            AssertEveryBubbleOnItsCell(scene, scene.Board);
            Assert.True(scene.Board.IsEmptyRow(scene.Board.row - 1));
            Assert.DoesNotContain(scene.Host.Log.Lines, line => line.StartsWith("Have Bug"));
        }
    }

    // Each non-zero identifier of the level table is a shown piece of that ID whose main
    // cell it is, drawn where its kind is drawn; covered cells point to it.
    private static void AssertEveryBubbleOnItsCell(BoardScene scene, GameController board)
    {
        // rows added on top raise MAP_TOP beyond the scroll; columns added on the left raise MAP_LEFT
        int shift = (int)MathF.Round((scene.GameDefine.MAP_TOP - board.MapY - GameDefine.SCREEN_TOP) / scene.GameDefine.ROW_HEIGHT);
        int placed = 0;
        for (int r = 0; r < board.bubbles.GetLength(0); r++)
            for (int c = 0; c < board.bubbles.GetLength(1); c++)
            {
                int id = board.bubbles[r, c];
                if (id == 0) continue;
                // A table row moves down by the rows added above it and a column right by the
                // columns added on the left; without both shifts a grown level would be compared
                // with the wrong cells.
                var piece = board.grid[r + shift, c + (int)scene.GameDefine.MAP_LEFT];
                Assert.NotNull(piece);
                Assert.Equal((id, r + shift, c + (int)scene.GameDefine.MAP_LEFT), (piece.data.ID, piece.row, piece.col));
                Assert.True(piece.Node.ActiveSelf);
                Assert.Equal(board.GetLocalPos(piece.type, piece.row, piece.col), piece.LocalPos);
                // Covered cells beyond the left or right edge are passed over; the others must
                // hold the very same object.
                foreach (var covered in MathUtils.GetRef(piece.type, piece.row, piece.col))
                    if (covered.C >= 0 && covered.C < board.col) Assert.Same(piece, board.grid[covered.R, covered.C]);
                placed++;
            }
        // Keeps an empty table from passing without a single check.
        Assert.True(placed > 0);
    }

    [Theory]
    [InlineData(1920, false)]
    [InlineData(2340, true)]
    public void A_very_thin_screen_lowers_the_fields_top_under_the_top_bar_and_the_notch(int screenHeight, bool lowered)
    {
        using var scene = new BoardScene(Level(8), screenHeight);
        var safeArea = scene.Level.Stage.SafeArea;
        Assert.Equal(lowered, safeArea.isNotchScreen);
        float drop = lowered ? GameSceneValues.ThinScreenYOffset + safeArea.notchHeight : 0f;

        // An eight-row level is not lifted at the start, so MAP_TOP differs from SCREEN_TOP by the
        // drop alone.
        Assert.Equal(GameDefine.SCREEN_TOP - drop, scene.Board.localPos[0, 0].Y, 4);
        Assert.Equal(GameDefine.SCREEN_TOP - drop, scene.GameDefine.MAP_TOP, 4);
    }

    [Fact]
    public void A_level_that_cannot_be_read_leaves_an_empty_field_and_a_log_line()
    {
        // The text breaks off inside the array, so it cannot be parsed. Set-up must then end in a
        // 0 x 0 board on which position lookups still answer.
        using var scene = new BoardScene("{ \"bubbles\": [ ");

        Assert.True(scene.Host.Log.Contains("Board: level 1 cannot be played"));
        Assert.Equal((0, 0), (scene.Board.row, scene.Board.col));
        Assert.Null(scene.Board.CheckPos(new System.Numerics.Vector2(3, 10)));
        Assert.False(scene.Board.IsHaveNearCell(new System.Numerics.Vector2(3, 10)));
    }

    [Fact]
    public void A_grid_under_six_rows_has_no_centre_marker()
    {
        // Four rows plus the empty one give indexes 0 to 4, while the marker belongs on (5, 4),
        // which needs a sixth row.
        using var scene = new BoardScene(Level(4));

        Assert.Null(scene.Board.realCenterMap);
        Assert.Null(scene.Host.Find(GameController.REAL_CENTER_MAP));
    }
}
