/*
 * Checks how MathUtils.ConverRandomColor rewrites a level table in place: placeholders become
 * colours, and old numbers become current ones. Seeded random sources keep each draw repeatable.
 */
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class ConverRandomColorTests
{
    /// <summary>
    /// Makes a table 11 columns wide with one number in each cell; the tests then overwrite a few.
    /// </summary>
    private static int[,] Table(int rows, int fill)
    {
        var table = new int[rows, 11];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < 11; c++) table[r, c] = fill;
        return table;
    }

    private static List<int> Row(int[,] table, int r) => Enumerable.Range(0, 11).Select(c => table[r, c]).ToList();

    [Fact]
    public void Placeholders_take_the_colours_the_level_shows_and_old_numbers_are_rewritten()
    {
        var table = Table(5, 171);
        table[0, 0] = 3;
        table[0, 1] = 12;   // carries colour 2
        table[1, 0] = 135;
        table[1, 1] = 136;
        table[1, 2] = 20;

        // Only four of the five rows are passed, so the last one shows that the row limit is kept.
        MathUtils.ConverRandomColor(table, 4, 11, new GameRandom(7));

        // Rows 2 and 3 held nothing but placeholders. Their 22 cells must use both colours on
        // show, 3 itself and 2 from number 12, and no other.
        var drawn = Enumerable.Range(2, 2).SelectMany(r => Row(table, r)).ToHashSet();
        Assert.Equal(new HashSet<int> { 2, 3 }, drawn);
        // 135 becomes 131 and 136 becomes 128, while 20 is left alone and adds no colour to the
        // draw.
        Assert.Equal(new[] { 131, 128, 20 }, Row(table, 1).Take(3));
        Assert.All(Row(table, 4), id => Assert.Equal(171, id));   // beyond the rows asked for
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_level_without_colours_draws_three_to_five_of_them(int seed)
    {
        var table = Table(8, 171);
        // 20 carries no colour, so the other 87 cells have nothing to copy and a set of colours
        // must be picked for them.
        table[0, 0] = 20;

        MathUtils.ConverRandomColor(table, 8, 11, new GameRandom(seed));

        var drawn = Enumerable.Range(0, 8).SelectMany(r => Row(table, r)).Where(id => id != 20).ToHashSet();
        Assert.InRange(drawn.Count, 3, 5);
        Assert.All(drawn, id => Assert.InRange(id, 1, 7));
    }
}
