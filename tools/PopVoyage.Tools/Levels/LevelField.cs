using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// A loaded level table with the cells each bubble covers, for the level rules. Cells are
/// table cells; messages name them by their file "x" and "y".
/// </summary>
public sealed class LevelField
{
    private readonly ModeGame mode;
    private readonly int[,] table;
    private readonly bool[,] covered;
    private readonly float shift;

    public LevelField(ModeGame mode, int[,] table)
    {
        this.mode = mode;
        this.table = table;
        covered = new bool[table.GetLength(0), table.GetLength(1)];
        shift = mode == ModeGame.Buddy_Middle ? GameDefine.ROTATE_MAP_X : 0f;
    }

    public int Id((int r, int c) cell) => table[cell.r, cell.c];

    public IEnumerable<(int r, int c)> Occupied()
    {
        for (int r = 0; r < table.GetLength(0); r++)
            for (int c = 0; c < table.GetLength(1); c++)
                if (table[r, c] != 0) yield return (r, c);
    }

    /// <summary>The cell as the level file writes it.</summary>
    public string Where(int r, int c)
    {
        if (mode != ModeGame.Buddy_Middle) return $"x {c}, y {r + 1}";
        int y = r + 2;
        return $"x {(y % 2 == 0 ? c : c + 1)}, y {y}";
    }

    /// <summary>Marks the cells of a bubble whose main cell is (r, c), reporting cells outside the field or taken.</summary>
    public void Cover(int r, int c, BubbleType type, List<string> problems)
    {
        foreach (var cell in MathUtils.GetRef(type, r, c).Prepend(new Vec2(r, c)))
        {
            bool main = cell.R == r && cell.C == c;
            if (!InsideWalls(cell.R, cell.C))
                problems.Add($"the {type} at {Where(r, c)} reaches beyond the field");
            else if (!main && table[cell.R, cell.C] != 0)
                problems.Add($"the {type} at {Where(r, c)} covers the bubble at {Where(cell.R, cell.C)}");
            else
                covered[cell.R, cell.C] = true;
        }
    }

    /// <summary>Lines for bubbles that nothing holds up: not joined to the top row (or the centre buddy), a Sky or a Gold.</summary>
    public IEnumerable<string> Unanchored()
    {
        var reached = new bool[covered.GetLength(0), covered.GetLength(1)];
        var queue = new Queue<(int r, int c)>();
        if (mode != ModeGame.Buddy_Middle)
            for (int c = 0; c < covered.GetLength(1) && covered.GetLength(0) > 0; c++) Reach(0, c, reached, queue);
        foreach (var (r, c) in Occupied())
        {
            var type = LevelKinds.TypeOf(table[r, c]);
            bool centre = mode == ModeGame.Buddy_Middle && type == BubbleType.RotateBuddy;
            if (centre || type is BubbleType.Sky or BubbleType.Gold) Reach(r, c, reached, queue);
        }
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            var columns = r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
            for (int i = 0; i < MathUtils.lR.Length; i++) Reach(r + MathUtils.lR[i], c + columns[i], reached, queue);
        }
        var loose = new List<(int r, int c)>();
        for (int r = 0; r < covered.GetLength(0); r++)
            for (int c = 0; c < covered.GetLength(1); c++)
                if (covered[r, c] && !reached[r, c]) loose.Add((r, c));
        if (loose.Count > 0) yield return $"{loose.Count} bubble cells hang on nothing, first at {Where(loose[0].r, loose[0].c)}";
    }

    private void Reach(int r, int c, bool[,] reached, Queue<(int r, int c)> queue)
    {
        if (r < 0 || c < 0 || r >= covered.GetLength(0) || c >= covered.GetLength(1)) return;
        if (!covered[r, c] || reached[r, c]) return;
        reached[r, c] = true;
        queue.Enqueue((r, c));
    }

    // Inside the table, and its centre no further right than half a bubble from the right wall.
    private bool InsideWalls(int r, int c) =>
        r >= 0 && c >= 0 && r < table.GetLength(0) && c < table.GetLength(1)
        && c + (r % 2 == 0 ? 0.5f : 1f) + shift <= GameDefine.RIGHT - GameDefine.BUBBLE_RADIUS;
}
