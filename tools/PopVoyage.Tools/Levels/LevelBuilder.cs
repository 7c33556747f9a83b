using PopVoyage.Engine.Platform;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using static PopVoyage.Tools.Levels.FieldGeometry;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// Turns a plan into a level: paints its outline, then places the extra kinds (in mirrored
/// pairs on a symmetric level), and writes in the tuned moves and star scores.
/// </summary>
public sealed class LevelBuilder
{
    private readonly LevelPlan plan;
    private readonly GameRandom random;
    private readonly int[,] cells;
    private readonly BubbleColor[,] colours;
    private readonly bool[,] plain;
    private readonly BubbleColor[] palette;
    private readonly int number;
    private readonly Tuning tuning;
    private int[,] depth = new int[0, 0];

    private LevelBuilder(LevelPlan plan, int number, Tuning tuning, GameRandom random)
    {
        this.plan = plan;
        this.number = number;
        this.tuning = tuning;
        this.random = random;
        bool disk = plan.Shape is Shape.Disk or Shape.Flower;
        if (disk != (plan.Mode == ModeGame.Buddy_Middle))
            throw new InvalidOperationException($"{plan.Shape} does not suit {plan.Mode}");
        int rows = disk ? LevelShapes.CentreRow + plan.Size + 1 : plan.Size;
        cells = new int[rows, Columns];
        colours = new BubbleColor[rows, Columns];
        plain = new bool[rows, Columns];
        palette = BubbleManager.ColorOrder.OrderBy(_ => random.Range(0, 1000)).Take(plan.Colours).ToArray();
    }

    /// <summary>
    /// The level numbered <paramref name="number"/> (1-based) of <paramref name="plan"/>, drawn
    /// from the seed and the tuning's variant; throws InvalidOperationException when the
    /// plan's kinds find no room.
    /// </summary>
    public static LevelLayout Build(LevelPlan plan, int number, int seed, Tuning tuning)
    {
        var random = new GameRandom(seed + number * 7919 + tuning.Variant * 15485863);
        var builder = new LevelBuilder(plan, number, tuning, random);
        builder.PaintOutline();
        foreach (var put in plan.Puts) builder.Place(put);
        return builder.Finish(number);
    }

    private void PaintOutline()
    {
        int rows = cells.GetLength(0);
        bool middle = plan.Mode == ModeGame.Buddy_Middle;
        var outline = new bool[rows, Columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c <= LastColumn(r); c++)
                outline[r, c] = LevelShapes.Contains(plan.Shape, plan.Size, r, c)
                    && !(middle && r == LevelShapes.CentreRow && c == LevelShapes.CentreCol);
        var index = ClusterPainter.Paint(outline, plan.Paint, plan.Colours, plan.Mixing ?? ClusterPainter.For(number), random, plan.Symmetric);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c <= LastColumn(r); c++)
            {
                if (!outline[r, c]) continue;
                colours[r, c] = palette[index[r, c]];
                cells[r, c] = plan.Paint == Paint.Random ? MathUtils.ID_RANDOM_COLOR : (int)colours[r, c];
                plain[r, c] = true;
            }
        depth = OpenDepth();
        if (middle) cells[LevelShapes.CentreRow, LevelShapes.CentreCol] = LevelKinds.IdOf[(BubbleType.RotateBuddy, BubbleColor.None)];
    }

    // Steps from each field cell to the open space below or around the field (1 for a cell on its face).
    private int[,] OpenDepth()
    {
        int rows = cells.GetLength(0) + 1;
        var depth = new int[rows, Columns];
        var queue = new Queue<(int r, int c)>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c <= LastColumn(r); c++)
            {
                bool open = r == rows - 1 || !LevelShapes.Contains(plan.Shape, plan.Size, r, c);
                depth[r, c] = open ? 0 : int.MaxValue;
                if (open) queue.Enqueue((r, c));
            }
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            var columns = r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
            for (int i = 0; i < MathUtils.lR.Length; i++)
            {
                int nr = r + MathUtils.lR[i], nc = c + columns[i];
                if (nr < 0 || nr >= rows || !InField(nr, nc) || depth[nr, nc] <= depth[r, c] + 1) continue;
                depth[nr, nc] = depth[r, c] + 1;
                queue.Enqueue((nr, nc));
            }
        }
        return depth;
    }

    private void Place(Put put)
    {
        int left = put.Count;
        if (!plan.Symmetric)
        {
            for (; left > 0; left--) PlaceAt(Pick(put, onCentreLine: null), put.Kind);
            return;
        }
        if (left % 2 == 1)
        {
            PlaceAt(Pick(put, onCentreLine: true), put.Kind);
            left--;
        }
        for (; left > 0; left -= 2)
        {
            var (r, c) = Pick(put, onCentreLine: false);
            PlaceAt((r, c), put.Kind);
            PlaceAt(Mirror(r, c), put.Kind);
        }
    }

    // a cell for the kind: on or off the centre line for mirrored pairs, anywhere (null) on a lopsided level
    private (int r, int c) Pick(Put put, bool? onCentreLine)
    {
        var candidates = new List<(int r, int c)>();
        int rows = cells.GetLength(0);
        // a kind met here for the first time goes within reach, whatever its usual rows
        bool isNew = plan.NewKinds.Contains(put.Kind) && !LevelKinds.IsGoalBuddy(put.Kind);
        for (int r = 1; r < rows; r++)
            for (int c = 0; c <= LastColumn(r); c++)
            {
                bool centred = FromCentre(r, c) == 0;
                bool paired = onCentreLine is null || centred || !Overlaps(put.Kind, (r, c), Mirror(r, c));
                if ((onCentreLine is null || centred == onCentreLine) && (isNew || InZone(put.Zone, r)) && Fits(put.Kind, r, c) && paired)
                    candidates.Add((r, c));
            }
        // kinds the player sets off go where a few shots uncover them
        if ((isNew || MeetEarly.Contains(put.Kind)) && candidates.Any(cell => depth[cell.r, cell.c] <= EarlyDepth))
            candidates.RemoveAll(cell => depth[cell.r, cell.c] > EarlyDepth);
        if (candidates.Count == 0)
            throw new InvalidOperationException($"no room for {put.Kind} in a {plan.Shape} of size {plan.Size}");
        return candidates[random.Range(0, candidates.Count)];
    }

    private static readonly HashSet<BubbleType> MeetEarly =
    [
        BubbleType.Bomb, BubbleType.Fire, BubbleType.Flash, BubbleType.Star, BubbleType.Artist, BubbleType.Meteor,
        BubbleType.Rainbow, BubbleType.AddStep, BubbleType.AddStep5, BubbleType.StepBubble, BubbleType.Random,
        BubbleType.TimePoison,
    ];

    // deepest cell (in steps from the open face) a kind from MeetEarly goes to
    private const int EarlyDepth = 3;

    private bool InZone(Zone zone, int r)
    {
        int top = cells.GetLength(0) / 2;
        return zone switch { Zone.High => r < top, Zone.Low => r >= top, _ => true };
    }

    // Every cell the piece covers holds a plain bubble; multi-cell pieces keep off the top
    // rows so that no cell of theirs is a top cell.
    private bool Fits(BubbleType kind, int r, int c)
    {
        var refs = MathUtils.GetRef(kind, r, c);
        if (refs.Length > 0 && (r < 2 || plan.Mode == ModeGame.Buddy_Middle)) return false;
        return Covered(kind, r, c).All(cell => cell.r < cells.GetLength(0) && InField(cell.r, cell.c) && plain[cell.r, cell.c]);
    }

    private static bool Overlaps(BubbleType kind, (int r, int c) a, (int r, int c) b) =>
        Covered(kind, a.r, a.c).Intersect(Covered(kind, b.r, b.c)).Any();

    private static IEnumerable<(int r, int c)> Covered(BubbleType kind, int r, int c) =>
        MathUtils.GetRef(kind, r, c).Select(v => (v.R, v.C)).Prepend((r, c));

    private void PlaceAt((int r, int c) cell, BubbleType kind)
    {
        var colour = MathUtils.IsColorBubble(kind) || kind == BubbleType.ChangeBubble2 ? colours[cell.r, cell.c] : BubbleColor.None;
        foreach (var (r, c) in Covered(kind, cell.r, cell.c))
        {
            cells[r, c] = 0;
            plain[r, c] = false;
        }
        cells[cell.r, cell.c] = LevelKinds.IdOf[(kind, colour)];
    }

    private LevelLayout Finish(int number)
    {
        if (plan.Mode == ModeGame.Pop_The_Top && Enumerable.Range(0, Columns).All(c => cells[0, c] == 0))
            throw new InvalidOperationException("a clear-the-top level needs bubbles in its top row");
        var placed = cells.Cast<int>().Where(id => id != 0).ToList();
        int goal = plan.Mode switch
        {
            ModeGame.Pop_The_Top => Enumerable.Range(0, Columns).Count(c => cells[0, c] != 0),
            ModeGame.Buddy_Middle => 1,
            _ => placed.Count(id => LevelKinds.IsGoalBuddy(LevelKinds.TypeOf(id))),
        };
        return new LevelLayout(number, plan.Mode, cells, tuning.Moves, goal, tuning.Scores, tuning.Variant);
    }
}
