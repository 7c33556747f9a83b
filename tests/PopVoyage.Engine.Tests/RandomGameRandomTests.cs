/*
 * Checks the ranges and the repeatability of GameRandom. Seeds are fixed, so the many-draw tests
 * see the same numbers on every run and cannot fail by chance now and then.
 */
using PopVoyage.Engine.Platform;

namespace PopVoyage.Engine.Tests;

public sealed class RandomGameRandomTests
{
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 7)]
    [InlineData(-5, 5)]
    public void IntegerDrawsHitTheLowerBoundAndNeverTheUpper(int min, int maxExclusive)
    {
        var random = new GameRandom(11);
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++) seen.Add(random.Range(min, maxExclusive));

        // Set equality checks both directions: for (3, 7) the draws must produce 3, 4, 5 and 6,
        // and nothing else. With at most ten values and 20,000 draws, a missing value means it
        // cannot be reached.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void AnEmptyIntegerRangeAnswersTheLowerBound(int min, int maxExclusive)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, maxExclusive));
    }

    [Fact]
    public void RealDrawsStayWithinBothBounds()
    {
        var random = new GameRandom(5);
        for (int i = 0; i < Draws; i++)
        {
            float r = random.Range(-2f, 3f);
            Assert.InRange(r, -2f, 3f);
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndReseedStartsItAgain()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // ToList draws the numbers now; a lazy sequence would draw again from a at each
        // comparison.
        var first = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToList();

        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
        a.Reseed(42);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => new GameRandom(43).Range(0, 1000)));
    }

    [Fact]
    public void InsideUnitCircleNeverLeavesTheCircle()
    {
        var random = new GameRandom(9);
        // The small allowance covers float rounding in the length of a point on the rim.
        for (int i = 0; i < Draws; i++) Assert.True(random.InsideUnitCircle().Length() <= 1f + 1e-6f);
    }
}
