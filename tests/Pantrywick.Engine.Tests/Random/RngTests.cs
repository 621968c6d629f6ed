/*
 * Checks the seeded random generator: its exact sequence, the bounds of its ranges, and the spread
 * of its points and shuffles. Seeds are fixed throughout, so the statistical checks give the same
 * result on each run and cannot fail by chance. A change to how many draws a method uses shifts
 * the values that later calls return.
 */
using Pantrywick.Engine.Random;

namespace Pantrywick.Engine.Tests.Random;

public class RngTests
{
    // Recorded once (and checked against an independent implementation of xoshiro128** with splitmix64
    // seeding): a change here changes every seeded run of the game.
    [Fact]
    public void ASeedGivesTheRecordedSequence()
    {
        var rng = new Rng(42);
        Assert.Equal(new uint[] { 1776835114, 4165204688, 17111135, 2317295270, 2792088233 }, Enumerable.Range(0, 5).Select(_ => rng.NextUInt()));

        // Seeding again restarts the sequence, and the ranges scale the same draws as above:
        // 1776835114 / 2³² × 100 is about 41.4, giving 41, and the second draw gives 96.
        rng.Seed(42);
        Assert.Equal(new[] { 41, 96, 0, 53, 65, 59, 68, 52 }, Enumerable.Range(0, 8).Select(_ => rng.Range(0, 100)));

        rng.Seed(-7);
        Assert.Equal(new uint[] { 1690931590, 1517505129, 510260159 }, Enumerable.Range(0, 3).Select(_ => rng.NextUInt()));
    }

    [Fact]
    public void ValueCoversZeroToOneInclusive()
    {
        Assert.Equal(0f, Rng.ToUnitFloat(0));
        Assert.Equal(0f, Rng.ToUnitFloat(255)); // the low bits are dropped
        // The top input gives exactly 1, so code that scales Value to an index must allow for the
        // upper end.
        Assert.Equal(1f, Rng.ToUnitFloat(uint.MaxValue));

        var rng = new Rng(1);
        for (var i = 0; i < 100_000; i++)
        {
            var value = rng.Value;
            Assert.InRange(value, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 4)]
    [InlineData(10, 17)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void IntRangeStaysWithinMinInclusiveMaxExclusive(int min, int max)
    {
        var rng = new Rng(min ^ max);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5_000; i++)
        {
            var value = rng.Range(min, max);
            Assert.True(value >= min && value < max, $"{value} is outside [{min}, {max})");
            seen.Add(value);
        }

        // The subtraction is done in long because the widest case spans 2³² - 1, which would wrap
        // to -1 in int and wrongly enter this branch. For the narrow cases, 5,000 draws over at
        // most 7 values should hit each one.
        if ((long)max - min <= 16)
        {
            Assert.Equal((int)((long)max - min), seen.Count);
        }
    }

    [Fact]
    public void FloatRangeIsInclusiveAndEmptyRangesDrawNothing()
    {
        var rng = new Rng(3);
        for (var i = 0; i < 10_000; i++)
        {
            Assert.InRange(rng.Range(-2.5f, 0.1f), -2.5f, 0.1f);
        }

        // Twin generators show whether a call consumes a draw. Four empty or reversed ranges
        // return their minimum, and the next raw values still match, so none of them advanced the
        // state.
        var a = new Rng(9);
        var b = new Rng(9);
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(5, a.Range(5, 3));
        Assert.Equal(2f, a.Range(2f, 2f));
        Assert.Equal(2f, a.Range(2f, 1f));
        Assert.Equal(b.NextUInt(), a.NextUInt());
    }

    [Fact]
    public void PointsLieInOrOnTheUnitShapes()
    {
        var rng = new Rng(5);
        for (var i = 0; i < 2_000; i++)
        {
            Assert.True(rng.InsideUnitCircle.LengthSquared() <= 1f);
            Assert.True(rng.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.Equal(1f, rng.OnUnitCircle.Length(), 1e-5f);
        }

        // Uniform over the disc: about a quarter of the points fall within radius 0.5.
        var inner = Enumerable.Range(0, 20_000).Count(_ => rng.InsideUnitCircle.Length() < 0.5f);
        // The area within radius 0.5 is a quarter of the disc, so 5,000 of 20,000 are expected.
        // Drawing the radius uniformly would put about 10,000 there.
        Assert.InRange(inner, 4_600, 5_400);
    }

    [Fact]
    public void ShuffleIsAUniformPermutation()
    {
        var rng = new Rng(11);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 60_000; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            rng.Shuffle(list);
            var key = new string(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Three items have 6 orders, so 10,000 of each are expected. The standard deviation is
        // about 91, which makes the margin of 600 wide for a fair shuffle but narrow for a biased
        // one.
        Assert.All(counts.Values, n => Assert.InRange(n, 9_400, 10_600));

        var x = Enumerable.Range(0, 20).ToList();
        var y = Enumerable.Range(0, 20).ToList();
        new Rng(4).Shuffle(x);
        new Rng(4).Shuffle(y);
        Assert.Equal(x, y);
        // Sorting gives back 0 to 19, so the shuffle neither lost nor repeated an item.
        Assert.Equal(Enumerable.Range(0, 20), x.Order());
    }
}
