/*
 * Checks how level JSON becomes a MapData table. Most tests build a small level with LevelJson,
 * pass it through the local Parse helper and read the cells, row count or goal that result. A
 * file's y starts at 1 and table rows at 0, so y 1 lands in row 0. Buddy_Middle levels take one
 * more row off.
 */
using System.Text.Json;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class MapDataTests
{
    /// <summary>
    /// Fails the test with the parser's own problem text when no data comes back. The JsonDocument
    /// is disposed on return, so the tests only read values held by MapData.
    /// </summary>
    private static MapData Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var data = MapData.Parse(document.RootElement, out string problem);
        Assert.True(data is not null, problem);
        return data;
    }

    [Theory]
    [InlineData(0, 7)]      // the editor's seventh colour
    [InlineData(7, 0)]      // the editor's empty cell, which also clears what was there
    [InlineData(100, 3)]    // skipped: the earlier bubble stays
    [InlineData(42, 42)]
    public void File_ids_are_remapped_over_an_earlier_bubble_in_the_same_cell(int fileId, int expected)
    {
        // All ids here go to x 2, y 1, which is cell [0, 2]. The 3 is written first, so a skipped
        // id shows up as 3 and an id of 7 as 0.
        var data = Parse(LevelJson.Level("type_4", (3, 2, 1), (fileId, 2, 1), (1, 5, 1)));

        Assert.Equal(expected, data.bubbles[0, 2]);
    }

    [Theory]
    [InlineData("type_2", 3, 5, 3, 2)]
    [InlineData("type_2", 3, 4, 2, 3)]
    [InlineData("type_4", 3, 5, 4, 3)]
    [InlineData("type_4", 3, 4, 3, 3)]
    [InlineData("type_1", 0, 1, 0, 0)]
    public void Buddy_middle_moves_bubbles_up_a_row_and_shifts_odd_rows(string goal, int x, int y, int r, int c)
    {
        // For type_2, y 5 gives row 3, which is odd, so x 3 becomes column 2; y 4 gives row 2,
        // which is even, and x stays 3.
        var data = Parse(LevelJson.Level(goal, (5, x, y), (1, 4, 6)));

        Assert.Equal(5, data.bubbles[r, c]);
    }

    [Fact]
    public void Row_count_is_the_last_bubbles_row()
    {
        var data = Parse(LevelJson.Level("type_4", (1, 0, 1), (2, 4, 6), (3, 5, 6)));

        Assert.Equal(6, data.row);
        Assert.Equal(new[] { 6, MapData.COLUMNS }, new[] { data.bubbles.GetLength(0), data.bubbles.GetLength(1) });
    }

    [Fact]
    public void A_file_out_of_row_order_keeps_every_bubble_inside_its_table()
    {
        // The last bubble has y 3 but the first has y 8, so the table needs 8 rows or cell [7, 0]
        // would not exist.
        var data = Parse(LevelJson.Level("type_4", (1, 0, 8), (2, 4, 3)));

        Assert.Equal(8, data.row);
        Assert.Equal(1, data.bubbles[7, 0]);
        Assert.Equal(2, data.bubbles[2, 4]);
    }

    [Theory]
    [InlineData("type_1", ModeGame.Drop_The_Buddies)]
    [InlineData("type_2", ModeGame.Buddy_Middle)]
    [InlineData("type_3", ModeGame.Free_The_Buddies)]
    [InlineData("type_4", ModeGame.Pop_The_Top)]
    [InlineData("type_9", ModeGame.Pop_The_Top)]
    [InlineData(null, ModeGame.Pop_The_Top)]
    public void Goal_key_selects_the_mode(string? goal, ModeGame mode)
    {
        var data = Parse(LevelJson.Level(goal, (1, 1, 2)));

        // An unknown goal such as type_9 keeps its name and count in the data; only the mode falls
        // back to Pop_The_Top.
        Assert.Equal(mode, MapData.ModeForTarget(data.nameTarget));
        Assert.Equal(goal ?? "", data.nameTarget);
        Assert.Equal(goal is null ? 0 : 4, data.countTarget);
    }

    [Fact]
    public void With_several_goal_members_the_last_wins_and_the_rest_is_read()
    {
        var data = Parse("""
            { "id": 3, "steps_num": 31, "target_bubbles": { "type_1": 2, "type_3": 5 },
              "target_scores": [10, 20, 30, 40], "bubbles": [ { "id": 12, "x": 10, "y": 1 } ] }
            """);

        Assert.Equal((3, 31, "type_3", 5), (data.id_level, data.steps_num, data.nameTarget, data.countTarget));
        Assert.Equal(ModeGame.Free_The_Buddies, MapData.ModeForTarget(data.nameTarget));
        Assert.Equal(new[] { 10, 20, 30, 40 }, data.targetScores);
        // x 10 is the last of the 11 columns, and y 1 is row 0.
        Assert.Equal(12, data.bubbles[0, 10]);
    }
}
