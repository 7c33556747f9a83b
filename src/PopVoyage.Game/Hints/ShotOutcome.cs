using PopVoyage.Game.Core;

namespace PopVoyage.Game.Hints;

/// <summary>
/// What one shot would do to a snapshot, by the board's main rules: the landed ball joins
/// its colour group, a group of three or more pops, what then hangs on nothing falls. It
/// leaves out the specials' own blasts and the kinds' turns; it is a judge of aims, not a
/// second board.
/// </summary>
public static class ShotOutcome
{
    /// <summary>How much the shot is worth: goal progress first, then cleared cells, a little for building groups.</summary>
    public static float Play(BoardSnapshot board, int row, int col, BubbleColor colour)
    {
        int goalBefore = GoalLeft(board);
        board.Set(row, col, BubbleType.Normal, colour);
        var group = Group(board, row, col, colour);
        int popped = 0, specials = 0, moves = 0;
        if (group.Count >= 3)
        {
            foreach (var (r, c) in group)
            {
                foreach (var (nr, nc) in board.Neighbours(r, c))
                    if (SetsOff(board.Kind(nr, nc))) specials++;
                moves += MovesOf(board.Kind(r, c));
                board.Clear(r, c);
                popped++;
            }
        }
        if (board.Mode == ModeGame.Free_The_Buddies)
            foreach (var (nr, nc) in board.Neighbours(row, col))
                if (board.Kind(nr, nc) == BubbleType.FlyBuddy) board.Clear(nr, nc);
        int dropped = DropLoose(board);
        int goal = goalBefore - GoalLeft(board);
        float building = group.Count < 3 ? 0.4f * (group.Count - 1) : 0f;
        return GoalWeight * goal + MoveWeight * moves + popped + 1.5f * dropped + 2f * specials + building - 0.02f * row;
    }

    // a goal piece is worth most; a move won or lost about a shot's worth of pops
    private const float GoalWeight = 12f, MoveWeight = 3f;

    // moves a popped piece gives (or, a poison, takes)
    private static int MovesOf(BubbleType kind) => kind switch
    {
        BubbleType.AddStep => 3,
        BubbleType.AddStep5 => 5,
        BubbleType.Poison => -2,
        _ => 0,
    };

    // Top cells still filled, buddies still on the board, or the centre's neighbours.
    private static int GoalLeft(BoardSnapshot board)
    {
        int left = 0;
        switch (board.Mode)
        {
            case ModeGame.Pop_The_Top:
                for (int c = 0; c < board.Cols; c++) if (board.Occupied(0, c)) left++;
                break;
            case ModeGame.Buddy_Middle:
                for (int r = 0; r < board.Rows; r++)
                    for (int c = 0; c < board.Cols; c++)
                        if (board.Kind(r, c) == BubbleType.RotateBuddy)
                            foreach (var (nr, nc) in board.Neighbours(r, c)) if (board.Occupied(nr, nc)) left++;
                break;
            default:
                for (int r = 0; r < board.Rows; r++)
                    for (int c = 0; c < board.Cols; c++)
                        if (IsGoalBuddy(board.Kind(r, c))) left++;
                break;
        }
        return left;
    }

    public static bool IsGoalBuddy(BubbleType kind) => kind is BubbleType.Buddy or BubbleType.FlyBuddy
        or BubbleType.IronBuddy or BubbleType.IceBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy;

    private static bool SetsOff(BubbleType kind) => MathUtils.IsSpecialBubble(kind) || kind == BubbleType.Random;

    // The cells of the colour group the ball at (row, col) belongs to.
    private static List<(int r, int c)> Group(BoardSnapshot board, int row, int col, BubbleColor colour)
    {
        var group = new List<(int r, int c)> { (row, col) };
        var seen = new HashSet<(int r, int c)> { (row, col) };
        for (int i = 0; i < group.Count; i++)
            foreach (var n in board.Neighbours(group[i].r, group[i].c))
                if (MathUtils.IsColorBubble(board.Kind(n.r, n.c)) && board.Colour(n.r, n.c) == colour && seen.Add(n))
                    group.Add(n);
        return group;
    }

    // Clears what no longer hangs from the top row (or the centre buddy, a Sky or a Gold); answers how many cells fell.
    private static int DropLoose(BoardSnapshot board)
    {
        var held = new bool[board.Rows, board.Cols];
        var queue = new Queue<(int r, int c)>();
        void Hold(int r, int c)
        {
            if (!board.Occupied(r, c) || held[r, c]) return;
            held[r, c] = true;
            queue.Enqueue((r, c));
        }
        for (int r = 0; r < board.Rows; r++)
            for (int c = 0; c < board.Cols; c++)
            {
                var kind = board.Kind(r, c);
                bool anchor = board.Mode == ModeGame.Buddy_Middle ? kind == BubbleType.RotateBuddy
                    : r == 0 || kind is BubbleType.Sky or BubbleType.Gold;
                if (anchor) Hold(r, c);
            }
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            foreach (var (nr, nc) in board.Neighbours(r, c)) Hold(nr, nc);
        }
        int dropped = 0;
        for (int r = 0; r < board.Rows; r++)
            for (int c = 0; c < board.Cols; c++)
                if (board.Occupied(r, c) && !held[r, c])
                {
                    board.Clear(r, c);
                    dropped++;
                }
        return dropped;
    }
}
