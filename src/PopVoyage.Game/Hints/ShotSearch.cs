using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Hints;

/// <summary>
/// Chooses an aim by looking one ball ahead: for the ball in hand and for the queued one
/// (a swap), every landing is tried on a copy of the board; the few best of them are then
/// worth a share more of the best landing of the ball that would come next on that copy.
/// Straight shots win ties over banked ones. The tools' search bot and the aim hint both
/// choose through it.
/// </summary>
public sealed class ShotSearch
{
    /// <summary>The chosen landing, whether to swap first, and its worth.</summary>
    public readonly record struct Choice(Landing Landing, bool Swap, float Value);

    /// <summary>Aims tried on the board: a finer fan than the greedy bot's, so narrow gaps are found.</summary>
    public const int Directions = 121;

    // Share of the next ball's best landing added to a shot's worth. The map's moves are
    // tuned with the search as it stands, so a change here means tuning the map again.
    private const float NextShare = 0.5f;

    // First shots whose next ball is looked at: the best few by their own worth, which keeps
    // the look-ahead to a few dozen tries a shot instead of thousands.
    private const int LookedAhead = 6;

    private readonly AimFan fan = new();

    /// <summary>
    /// The best shot on the settled <paramref name="board"/> for the shot in hand, over the
    /// fan of aims <paramref name="direction"/> turns into directions (see <see cref="AimFan.Landings"/>).
    /// </summary>
    public Choice? Choose(Bullet shot, GameController board, Func<float, Vector2> direction, BubbleColor hand, BubbleColor queued) =>
        Choose(BoardSnapshot.Of(board), fan.Landings(shot, board, direction, Directions), hand, queued);

    /// <summary>
    /// The best shot on <paramref name="board"/>, or null when no landing is given.
    /// <paramref name="landings"/> are the aims the launcher can take, as the shot's tracer
    /// ends them; <paramref name="queued"/> is None when the queue holds no colour ball.
    /// </summary>
    public Choice? Choose(BoardSnapshot board, IReadOnlyList<Landing> landings, BubbleColor hand, BubbleColor queued)
    {
        var cells = OnePerCell(landings);
        var tried = new List<(Choice choice, BoardSnapshot after, BubbleColor next)>();
        foreach (var (ball, next, swap) in Options(hand, queued))
            foreach (var landing in cells)
            {
                var after = board.Copy();
                tried.Add((new Choice(landing, swap, ShotOutcome.Play(after, landing.Row, landing.Col, ball)), after, next));
            }
        // the order tried stays among equals (a stable sort), so straighter and unswapped shots keep winning ties
        var ahead = tried.Index().OrderByDescending(t => t.Item.choice.Value).Take(LookedAhead).Select(t => t.Index).ToHashSet();
        Choice? best = null;
        for (int i = 0; i < tried.Count; i++)
        {
            var (choice, after, next) = tried[i];
            if (ahead.Contains(i) && next != BubbleColor.None) choice = choice with { Value = choice.Value + NextShare * BestNext(after, cells, next) };
            if (best is not { } held || choice.Value > held.Value + 1e-4f) best = choice;
        }
        return best;
    }

    private static IEnumerable<(BubbleColor ball, BubbleColor next, bool swap)> Options(BubbleColor hand, BubbleColor queued)
    {
        yield return (hand, queued, false);
        if (queued != BubbleColor.None && queued != hand) yield return (queued, hand, true);
    }

    // The straightest landing for each cell, unbanked before banked, in the order given.
    private static List<Landing> OnePerCell(IReadOnlyList<Landing> landings)
    {
        var byCell = new Dictionary<(int, int), Landing>();
        foreach (var landing in landings)
        {
            var key = (landing.Row, landing.Col);
            if (!byCell.TryGetValue(key, out var held) || (held.Banked && !landing.Banked)) byCell[key] = landing;
        }
        return [.. byCell.Values];
    }

    // Landings are where the first shot could go; after it, one still fits where its cell is empty and touches the field.
    private static float BestNext(BoardSnapshot after, List<Landing> cells, BubbleColor next)
    {
        float best = 0f;
        foreach (var landing in cells)
        {
            if (after.Occupied(landing.Row, landing.Col) || !Touches(after, landing.Row, landing.Col)) continue;
            best = Math.Max(best, ShotOutcome.Play(after.Copy(), landing.Row, landing.Col, next));
        }
        return best;
    }

    private static bool Touches(BoardSnapshot board, int r, int c)
    {
        if (r == 0 && board.Mode != ModeGame.Buddy_Middle) return true;
        foreach (var (nr, nc) in board.Neighbours(r, c))
            if (board.Occupied(nr, nc)) return true;
        return false;
    }
}
