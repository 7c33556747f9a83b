/*
 * Checks that list lookups compare by value: cells by both coordinates in order, bubble records by
 * type and colour with the ID left out.
 */
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class ListLookupTests
{
    [Fact]
    public void Cells_match_by_row_and_column_and_records_by_kind_and_colour()
    {
        var cells = new List<Vec2> { new(2, 3), new(4, 1) };
        var records = new List<BubbleData> { new() { type = BubbleType.Buddy, color = BubbleColor.Red, ID = 14 } };

        Assert.True(MathUtils.IsInList(new Vec2(4, 1), cells));
        Assert.False(MathUtils.IsInList(new Vec2(1, 4), cells));
        Assert.True(MathUtils.IsInListData(records, new BubbleData { type = BubbleType.Buddy, color = BubbleColor.Red, ID = 99 }));
        // Sharing ID 14 with the stored record doesn't help, because blue differs from red.
        Assert.False(MathUtils.IsInListData(records, new BubbleData { type = BubbleType.Buddy, color = BubbleColor.Blue, ID = 14 }));
    }
}
