using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>First row of the play window: at most MAX_BOTTOM_ROW rows above the lowest occupied one.</summary>
    private int WindowTop => Math.Max(0, minRow - GameDefine.MAX_BOTTOM_ROW);

    /// <summary>Recounts the colour bubbles of each colour in the play window, once per cell they cover.</summary>
    public void CheckColorsAvailable()
    {
        foreach (var color in CountedColors) bubbleColors[color] = 0;
        for (int r = WindowTop; r <= minRow && r < row; r++)
            for (int c = 0; c < col; c++)
                if (grid[r, c] is { } bubble && MathUtils.IsColorBubble(bubble.type) && bubbleColors.ContainsKey(bubble.data.color))
                    bubbleColors[bubble.data.color]++;
    }

    /// <summary>Bubbles of <paramref name="color"/> in the play window at the latest recount.</summary>
    public int ColorCount(BubbleColor color) => bubbleColors.GetValueOrDefault(color);

    /// <summary>The distinct colours (not None) of the bubbles in the play window, in scan order. A new list.</summary>
    public List<BubbleColor> GetColorBubbleInMap() => DistinctColors(WindowTop);

    // The distinct colours (not None) from row fromRow to the lowest row, in scan order.
    private List<BubbleColor> DistinctColors(int fromRow)
    {
        var colors = new List<BubbleColor>();
        for (int r = fromRow; r <= minRow && r < row; r++)
            for (int c = 0; c < col; c++)
                if (grid[r, c] is { } bubble && bubble.data.color != BubbleColor.None && !colors.Contains(bubble.data.color))
                    colors.Add(bubble.data.color);
        return colors;
    }

    /// <summary>The lowest row from minRow up to 0 whose cell in column <paramref name="col"/> holds a bubble, or -1.</summary>
    public int GetLastRowHaveBubbleAtCol(int col)
    {
        if (col < 0 || col >= this.col) return -1;
        for (int r = Math.Min(minRow, row - 1); r >= 0; r--)
            if (grid[r, col] != null) return r;
        return -1;
    }
}
