using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

[Collection("Serial")]
public sealed class SetupTests
{
    // A full top row, a plain bubble on every row below it, a random-colour one on the last.
    private static string Level(int rows, string goal = "type_4")
    {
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
        Assert.Equal((9, 11), (GameDefine.ROW, GameDefine.COL));
        Assert.Equal((9, 11), (board.grid.GetLength(0), board.grid.GetLength(1)));
        Assert.Equal((100, 200, 300, 25, 4), (GameDefine.BRONZE_SCORE, GameDefine.SILVER_SCORE, GameDefine.GOLD_SCORE,
            GameDefine.NUMBER_SHOTS, GameManager.countTarget));
        Assert.Same(board.mapData!.bubbles, board.bubbles);
        Assert.DoesNotContain(MathUtils.ID_RANDOM_COLOR, board.bubbles.Cast<int>());
        Assert.Equal([BubbleColor.Blue, BubbleColor.Red, BubbleColor.Green, BubbleColor.Yellow,
            BubbleColor.Purple, BubbleColor.Pink, BubbleColor.Cyan], board.bubbleColors.Keys);
        Assert.Equal(board.localPos[5, 4], board.realCenterMap!.LocalPosition);
        Assert.Equal(GameController.REAL_CENTER_MAP, board.realCenterMap.Name);
    }

    [Fact]
    public void A_level_that_cannot_be_read_leaves_an_empty_field_and_a_log_line()
    {
        using var scene = new BoardScene("{ \"bubbles\": [ ");

        Assert.True(scene.Host.Log.Contains("Board: level 1 cannot be played"));
        Assert.Equal((0, 0), (scene.Board.row, scene.Board.col));
        Assert.Null(scene.Board.CheckPos(new System.Numerics.Vector2(3, 10)));
        Assert.False(scene.Board.IsHaveNearCell(new System.Numerics.Vector2(3, 10)));
    }

    [Fact]
    public void A_grid_under_six_rows_has_no_centre_marker()
    {
        using var scene = new BoardScene(Level(4));

        Assert.Null(scene.Board.realCenterMap);
        Assert.Null(scene.Host.Find(GameController.REAL_CENTER_MAP));
    }
}
