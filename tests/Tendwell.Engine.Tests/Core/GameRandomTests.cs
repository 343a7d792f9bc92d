/*
 * Checks the seeded random source: equal seeds repeat a series, and ranges keep their bounds. Each
 * test builds its own GameRandom from a fixed seed, so a result is the same on each run. Series
 * draws the sample that the seed test compares.
 */
namespace Tendwell.Engine.Tests.Core;

public class GameRandomTests
{
    /// <summary>
    /// Alternates int and float draws, so a mix of both kinds must repeat too. ToList draws at once
    /// and keeps the values, since a lazy query would draw again each time it was read.
    /// </summary>
    private static List<float> Series(GameRandom r) =>
        Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Range(-1f, 1f)).ToList();

    [Fact]
    public void SameSeedGivesTheSameSeries()
    {
        Assert.Equal(Series(new GameRandom(7)), Series(new GameRandom(7)));
        Assert.NotEqual(Series(new GameRandom(7)), Series(new GameRandom(8)));
        var r = new GameRandom(7);
        // Uses up 50 draws first, so Reseed has to bring back the starting state.
        Series(r);
        r.Reseed(7);
        Assert.Equal(Series(new GameRandom(7)), Series(r));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(10, 11)]
    public void IntRangeExcludesMaxAndReachesEveryOtherValue(int min, int max)
    {
        var r = new GameRandom(1);
        var seen = Enumerable.Range(0, 2000).Select(_ => r.Range(min, max)).ToHashSet();
        // For -5 and -2 the set is -5, -4 and -3: max is left out.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void IntRangeWithNoRoomGivesMin(int min, int max) => Assert.Equal(min, new GameRandom(1).Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(100f, 100.001f)]
    [InlineData(3f, 3f)]
    [InlineData(1f, 0f)]
    public void FloatRangeStaysInsideBothEnds(float min, float max)
    {
        var r = new GameRandom(3);
        // The ends may come in reverse: 1 and 0 are checked as 0 to 1.
        var (lo, hi) = (MathF.Min(min, max), MathF.Max(min, max));
        var values = Enumerable.Range(0, 5000).Select(_ => r.Range(min, max)).ToList();
        Assert.All(values, v => Assert.InRange(v, lo, hi));
        // Between 100 and 100.001 a float has only about 131 steps, so rounding could easily pass
        // an end. Equal ends have no spread to check.
        if (hi > lo) Assert.True(values.Max() - values.Min() > (hi - lo) * 0.9f, "values do not spread over the range");
        Assert.All(Enumerable.Range(0, 1000).Select(_ => r.Value), v => Assert.InRange(v, 0f, 1f));
    }
}
