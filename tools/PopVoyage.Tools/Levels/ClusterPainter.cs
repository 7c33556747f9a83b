using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;
using static PopVoyage.Tools.Levels.FieldGeometry;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// Colours a field in small clusters so that no shot clears a row: the left half (with the
/// centre line) is cut into clusters of a few cells, each mirrored to the right, and every
/// cluster takes a colour that none of its neighbours has, so that same-coloured groups
/// stay as small as the level's mixing allows. The plan's colouring is kept as a motif a
/// cluster prefers when it is free to.
/// </summary>
public sealed class ClusterPainter
{
    /// <summary>How busy a colouring is: group sizes (whole field, mirror included) and the share of clusters that follow the motif.</summary>
    public readonly record struct Mixing(int Smallest, int Largest, int MotifPercent);

    /// <summary>Mixing by level number (from 1): groups of 3 to 4 with a clear motif first, groups from 2 on 11-22, then 3 to 4 again with little motif, where five colours keep the field busy.</summary>
    public static Mixing For(int number) => number switch
    {
        <= 2 => new(3, 4, 100),
        <= 10 => new(3, 4, 60),
        <= 22 => new(2, 4, 40),
        _ => new(3, 4, 30),
    };

    private readonly bool[,] field;
    private readonly int[,] index;
    private readonly GameRandom random;
    private readonly bool mirrored;

    private ClusterPainter(bool[,] field, GameRandom random, bool mirrored)
    {
        this.field = field;
        this.random = random;
        this.mirrored = mirrored;
        index = new int[field.GetLength(0), field.GetLength(1)];
        foreach (var (r, c) in Cells()) index[r, c] = -1;
    }

    /// <summary>
    /// Colour indexes (0 to colours - 1) for the cells marked in <paramref name="field"/>
    /// (rows by columns, as files place them); unmarked cells stay 0. A mirrored colouring
    /// needs a mirror-symmetric outline; otherwise clusters are cut over the whole field.
    /// </summary>
    public static int[,] Paint(bool[,] field, Paint motif, int colours, Mixing mixing, GameRandom random, bool mirrored = true)
    {
        var painter = new ClusterPainter(field, random, mirrored);
        foreach (var seed in painter.Cells().Where(cell => !mirrored || X(cell.r, cell.c) <= CentreX))
            if (painter.index[seed.r, seed.c] < 0) painter.PaintCluster(seed, motif, colours, mixing);
        return painter.index;
    }

    private void PaintCluster((int r, int c) seed, Paint motif, int colours, Mixing mixing)
    {
        int target = random.Range(mixing.Smallest, mixing.Largest + 1);
        var cluster = new List<(int r, int c)> { seed };
        for (var next = Grow(cluster, target); next != null; next = Grow(cluster, target)) cluster.Add(next.Value);

        int preferred = LevelShapes.ColourIndex(motif, colours, seed.r, seed.c);
        bool followMotif = random.Range(0, 100) < mixing.MotifPercent;
        var (best, cost) = Choose(cluster, colours, mixing, preferred, followMotif);
        // every colour makes too big a group: paint the seed alone and leave the rest to later clusters
        if (cost >= TooBig && cluster.Count > 1)
        {
            cluster.RemoveRange(1, cluster.Count - 1);
            (best, _) = Choose(cluster, colours, mixing, preferred, followMotif);
        }
        foreach (var cell in Image(cluster)) index[cell.r, cell.c] = best;
    }

    private const int TooBig = 100;

    private (int colour, int cost) Choose(List<(int r, int c)> cluster, int colours, Mixing mixing, int preferred, bool followMotif)
    {
        int best = -1, bestCost = int.MaxValue, own = Image(cluster).Count;
        foreach (int colour in Enumerable.Range(0, colours).OrderBy(_ => random.Range(0, 1000)))
        {
            int size = SizeWith(cluster, colour);
            // a group above the largest size is worst; a lone cell that can join a neighbour should
            int cost = size > mixing.Largest ? TooBig + size : size < mixing.Smallest ? 10 : 0;
            if (size == own && cluster.Count > 1) cost -= 1;
            if (followMotif && colour == preferred) cost -= 2;
            if (cost < bestCost) (best, bestCost) = (colour, cost);
        }
        return (best, bestCost);
    }

    // A free cell of the left half next to the cluster that keeps the cluster's largest group within the target, or null.
    private (int r, int c)? Grow(List<(int r, int c)> cluster, int target)
    {
        var options = cluster.SelectMany(Neighbours).Select(ToLeft).Distinct()
            .Where(cell => index[cell.r, cell.c] < 0 && !cluster.Contains(cell))
            .Where(cell => LargestGroup(Image([.. cluster, cell])) <= target)
            .ToList();
        if (options.Count == 0 || LargestGroup(Image(cluster)) >= target) return null;
        return options[random.Range(0, options.Count)];
    }

    // Size of the same-coloured group the cluster would join with this colour.
    private int SizeWith(List<(int r, int c)> cluster, int colour)
    {
        var image = Image(cluster);
        var seen = new HashSet<(int r, int c)>(image);
        var queue = new Queue<(int r, int c)>(image);
        while (queue.Count > 0)
            foreach (var n in Neighbours(queue.Dequeue()))
                if (index[n.r, n.c] == colour && seen.Add(n)) queue.Enqueue(n);
        return seen.Count;
    }

    private static int LargestGroup(HashSet<(int r, int c)> cells)
    {
        int largest = 0;
        var seen = new HashSet<(int r, int c)>();
        foreach (var start in cells)
        {
            if (!seen.Add(start)) continue;
            int size = 0;
            var queue = new Queue<(int r, int c)>([start]);
            while (queue.Count > 0)
            {
                var cell = queue.Dequeue();
                size++;
                foreach (var n in NeighbourCells(cell))
                    if (cells.Contains(n) && seen.Add(n)) queue.Enqueue(n);
            }
            largest = Math.Max(largest, size);
        }
        return largest;
    }

    private HashSet<(int r, int c)> Image(IEnumerable<(int r, int c)> cluster) =>
        mirrored ? [.. cluster.SelectMany(cell => new[] { cell, Mirror(cell.r, cell.c) })] : [.. cluster];

    private (int r, int c) ToLeft((int r, int c) cell) =>
        !mirrored || X(cell.r, cell.c) <= CentreX ? cell : Mirror(cell.r, cell.c);

    private IEnumerable<(int r, int c)> Cells()
    {
        for (int r = 0; r < field.GetLength(0); r++)
            for (int c = 0; c <= LastColumn(r); c++)
                if (field[r, c]) yield return (r, c);
    }

    private IEnumerable<(int r, int c)> Neighbours((int r, int c) cell) =>
        NeighbourCells(cell).Where(n => n.r < field.GetLength(0) && InField(n.r, n.c) && field[n.r, n.c]);

    private static IEnumerable<(int r, int c)> NeighbourCells((int r, int c) cell)
    {
        var columns = cell.r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
        for (int i = 0; i < MathUtils.lR.Length; i++) yield return (cell.r + MathUtils.lR[i], cell.c + columns[i]);
    }
}
