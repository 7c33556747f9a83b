/*
 * Checks which further cells a large piece covers, given its main cell. The main cell is not in
 * the list, and the order of the cells is part of the expectation.
 */
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Tests.Core;

public sealed class GetRefTests
{
    /// <summary>
    /// In an odd row the cells below are c and c + 1, as (3, 5) gives (4, 5) and (4, 6). In an even
    /// row they are c and c - 1, as (4, 5) gives (5, 5) and (5, 4). A one-cell piece gives none.
    /// </summary>
    [Theory]
    [InlineData(BubbleType.Color3, 3, 5, "(4, 5) (4, 6)")]
    [InlineData(BubbleType.Ice3, 4, 5, "(5, 5) (5, 4)")]
    [InlineData(BubbleType.Big7Buddy, 2, 3, "(3, 2) (3, 3) (2, 2) (2, 4) (1, 2) (1, 3)")]
    [InlineData(BubbleType.Color7, 3, 3, "(4, 3) (4, 4) (3, 2) (3, 4) (2, 3) (2, 4)")]
    [InlineData(BubbleType.Normal, 3, 3, "")]
    public void Reference_cells_follow_the_row_parity(BubbleType type, int r, int c, string cells)
    {
        Assert.Equal(cells, string.Join(" ", MathUtils.GetRef(type, r, c).Select(v => v.Print())));
    }
}
