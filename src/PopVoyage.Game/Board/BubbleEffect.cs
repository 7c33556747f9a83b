using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The target searches of the specials' chain: the two-ring area of a fire or an artist,
/// a star's colour in the play window, a meteor's random picks. A search with a wave of 0
/// or more marks each bubble it takes visited (so no bubble is taken twice in one shot)
/// and gives it that wave number; with wave -1 it only looks.
/// </summary>
public static class BubbleEffect
{
    /// <summary>Cells at hex distance 1 (the first six, in neighbour order) and 2, as (row, col) offsets for a cell on an even row.</summary>
    public static readonly (int R, int C)[] Round2Even =
    [
        (-1, -1), (-1, 0), (0, -1), (0, 1), (1, -1), (1, 0),
        (-2, -1), (-2, 0), (-2, 1), (-1, -2), (-1, 1), (0, -2), (0, 2), (1, -2), (1, 1), (2, -1), (2, 0), (2, 1),
    ];

    /// <summary>The same for a cell on an odd row.</summary>
    public static readonly (int R, int C)[] Round2Odd =
    [
        (-1, 0), (-1, 1), (0, -1), (0, 1), (1, 0), (1, 1),
        (-2, -1), (-2, 0), (-2, 1), (-1, -1), (-1, 2), (0, -2), (0, 2), (1, -1), (1, 2), (2, -1), (2, 0), (2, 1),
    ];

    /// <summary>How many of the two-ring cells are the first ring.</summary>
    public const int FirstRing = 6;

    /// <summary>Bubbles a random pick or a blast never takes.</summary>
    public static bool IsProtected(BubbleType type) => type is BubbleType.RotateBuddy or BubbleType.IronBuddy;

    /// <summary>The unvisited bubbles of the two-ring area of (r, c): the first ring gets <paramref name="wave"/>, the second wave + 1.</summary>
    public static List<Bubble> GetListNear2Round(GameController board, int r, int c, int wave)
    {
        var result = new List<Bubble>(Round2Even.Length);
        var offsets = r % 2 == 0 ? Round2Even : Round2Odd;
        for (int i = 0; i < offsets.Length; i++)
        {
            int nr = r + offsets[i].R, nc = c + offsets[i].C;
            if (nr < 0 || nr >= board.row || nc < 0 || nc >= board.col) continue;
            if (board.grid[nr, nc] is { } bubble) Take(bubble, wave < 0 ? wave : i < FirstRing ? wave : wave + 1, result);
        }
        return result;
    }

    /// <summary>
    /// The unvisited bubbles of <paramref name="color"/> in the play window, row by row from
    /// its first row and column 0; colour None stands for one drawn among the colours present.
    /// </summary>
    public static List<Bubble> GetListStarBubbles(GameController board, BubbleColor color, int wave)
    {
        if (color == BubbleColor.None && board.bubbleManager != null) color = board.bubbleManager.GetRandomColor();
        var result = new List<Bubble>();
        foreach (var bubble in PlayWindow(board))
            if (bubble.data.color == color) Take(bubble, wave, result);
        return result;
    }

    /// <summary>
    /// <paramref name="count"/> unvisited, unprotected bubbles of the play window: all of them
    /// in scan order when there are no more, else drawn one by one among those left.
    /// </summary>
    public static List<Bubble> GetRandomBubbles(GameController board, int count, int wave)
    {
        var candidates = new List<Bubble>();
        foreach (var bubble in PlayWindow(board))
            if (!bubble.visited && !IsProtected(bubble.type) && !candidates.Contains(bubble)) candidates.Add(bubble);
        var result = new List<Bubble>(Math.Min(count, candidates.Count));
        if (count >= candidates.Count)
        {
            foreach (var bubble in candidates) Take(bubble, wave, result);
            return result;
        }
        var random = board.Host.Random;
        for (int i = 0; i < count; i++)
        {
            int pick = random.Range(0, candidates.Count);
            Take(candidates[pick], wave, result);
            candidates.RemoveAt(pick);
        }
        return result;
    }

    /// <summary>The pieces of rows max(0, lowest occupied row - MAX_BOTTOM_ROW) to the lowest occupied row, row by row, each cell once.</summary>
    public static IEnumerable<Bubble> PlayWindow(GameController board)
    {
        int last = board.GetMinRow();
        for (int r = Math.Max(0, last - GameDefine.MAX_BOTTOM_ROW); r <= last; r++)
            for (int c = 0; c < board.col; c++)
                if (board.grid[r, c] is { } bubble) yield return bubble;
    }

    // A multi-cell piece shows up on several cells: it is taken once.
    internal static void Take(Bubble bubble, int wave, List<Bubble> result)
    {
        if (wave < 0)
        {
            if (!result.Contains(bubble)) result.Add(bubble);
            return;
        }
        if (bubble.visited) return;
        bubble.visited = true;
        bubble.idHandle = wave;
        result.Add(bubble);
    }
}
