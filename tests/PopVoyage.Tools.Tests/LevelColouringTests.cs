/*
 * Builds a sample of levels and checks their cell colours against the plan each was made from. The
 * plan says whether the level must be mirrored and how large a group of one colour may grow;
 * LargestPlainGroup measures the latter by flood fill over the staggered rows.
 */
using PopVoyage.Game.Core;
using PopVoyage.Tools.Levels;
using static PopVoyage.Tools.Levels.FieldGeometry;

namespace PopVoyage.Tools.Tests;

/// <summary>
/// The map's colourings: symmetric levels mirrored, and no plain group larger than the
/// level's mixing allows (one more with three colours). The hand-written levels and a
/// spread of the drawn ones.
/// </summary>
public sealed class LevelColouringTests
{
    private const int Seed = LevelsCommand.ShippedSeed;

    /// <summary>
    /// Takes the hand-written levels, then 60 more at steps of 49 from the first level after them.
    /// Levels painted at random are left out.
    /// </summary>
    public static TheoryData<int> PaintedLevels() =>
        [.. Enumerable.Range(1, LevelPlans.Intro.Length).Concat(Enumerable.Range(0, 60).Select(i => LevelPlans.Intro.Length + 1 + i * 49))
            .Where(n => MapPlan.For(n, 0, Seed).Paint != Paint.Random)];

    [Theory]
    [MemberData(nameof(PaintedLevels))]
    public void A_symmetric_level_is_mirrored_and_its_plain_groups_stay_small(int number)
    {
        var level = LevelSet.Build(number, Seed, Tuning.Untuned());
        // The plan is fetched again with the variant the build settled on, since a plan for
        // another variant could describe a different level.
        var plan = MapPlan.For(number, level.Variant, Seed);
        var cells = level.Cells;

        if (plan.Symmetric)
            for (int r = 0; r < cells.GetLength(0); r++)
                for (int c = 0; c <= LastColumn(r); c++)
                {
                    var (mr, mc) = Mirror(r, c);
                    Assert.True(cells[r, c] == cells[mr, mc], $"level {number}: row {r} column {c} is not mirrored");
                }
        // with three colours a lone cell can be boxed in by all of them and join one group
        int slack = plan.Colours == 3 ? 1 : 0;
        // A plan without its own mixing uses the painter's default for that level. The lower bound
        // of 1 also demands at least one plain cell.
        Assert.InRange(LargestPlainGroup(cells), 1, (plan.Mixing ?? ClusterPainter.For(number)).Largest + slack);
    }

    private static int LargestPlainGroup(int[,] cells)
    {
        // The bounds tests come first, so the array is never read outside the field. Values 1 to 7
        // count as plain.
        bool Plain(int r, int c) => r >= 0 && r < cells.GetLength(0) && InField(r, c) && cells[r, c] is >= 1 and <= 7;
        var seen = new bool[cells.GetLength(0), Columns];
        int largest = 0;
        for (int r = 0; r < cells.GetLength(0); r++)
            for (int c = 0; c <= LastColumn(r); c++)
            {
                if (!Plain(r, c) || seen[r, c]) continue;
                int size = 0;
                var queue = new Queue<(int r, int c)>([(r, c)]);
                // Cells are marked when queued, not when taken out, so a cell reached from two
                // neighbours is counted once.
                seen[r, c] = true;
                while (queue.Count > 0)
                {
                    var (qr, qc) = queue.Dequeue();
                    size++;
                    // Neighbouring columns depend on whether the row is even or odd, so the
                    // offsets are chosen for the row of the cell being expanded.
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
