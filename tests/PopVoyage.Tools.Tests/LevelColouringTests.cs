using PopVoyage.Game.Core;
using PopVoyage.Tools.Levels;
using static PopVoyage.Tools.Levels.FieldGeometry;

namespace PopVoyage.Tools.Tests;

/// <summary>The shipped plans' colourings: mirrored, and no plain group larger than the level's mixing allows (one more with three colours).</summary>
public sealed class LevelColouringTests
{
    public static TheoryData<int> PaintedLevels() =>
        [.. Enumerable.Range(1, LevelPlans.All.Length).Where(n => LevelPlans.All[n - 1].Paint != Paint.Random)];

    [Theory]
    [MemberData(nameof(PaintedLevels))]
    public void A_level_is_mirrored_and_its_plain_groups_stay_small(int number)
    {
        var cells = LevelBuilder.Build(LevelPlans.All[number - 1], number, seed: 20261223).Cells;

        for (int r = 0; r < cells.GetLength(0); r++)
            for (int c = 0; c <= LastColumn(r); c++)
            {
                var (mr, mc) = Mirror(r, c);
                Assert.True(cells[r, c] == cells[mr, mc], $"level {number}: row {r} column {c} is not mirrored");
            }
        // with three colours a lone cell can be boxed in by all of them and join one group
        int slack = LevelPlans.All[number - 1].Colours == 3 ? 1 : 0;
        Assert.InRange(LargestPlainGroup(cells), 1, ClusterPainter.For(number).Largest + slack);
    }

    private static int LargestPlainGroup(int[,] cells)
    {
        bool Plain(int r, int c) => r >= 0 && r < cells.GetLength(0) && InField(r, c) && cells[r, c] is >= 1 and <= 7;
        var seen = new bool[cells.GetLength(0), Columns];
        int largest = 0;
        for (int r = 0; r < cells.GetLength(0); r++)
            for (int c = 0; c <= LastColumn(r); c++)
            {
                if (!Plain(r, c) || seen[r, c]) continue;
                int size = 0;
                var queue = new Queue<(int r, int c)>([(r, c)]);
                seen[r, c] = true;
                while (queue.Count > 0)
                {
                    var (qr, qc) = queue.Dequeue();
                    size++;
                    var columns = qr % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
                    for (int i = 0; i < MathUtils.lR.Length; i++)
                    {
                        int nr = qr + MathUtils.lR[i], nc = qc + columns[i];
                        if (!Plain(nr, nc) || seen[nr, nc] || cells[nr, nc] != cells[qr, qc]) continue;
                        seen[nr, nc] = true;
                        queue.Enqueue((nr, nc));
                    }
                }
                largest = Math.Max(largest, size);
            }
        return largest;
    }
}
