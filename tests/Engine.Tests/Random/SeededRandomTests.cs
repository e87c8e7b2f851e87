/*
 * Pins the number streams of SeededRandom to fixed values, so that a change in the algorithm shows
 * up as a failure. It also checks how raw 32-bit draws become integers and floats. The range tests
 * use a ScriptedRandom where a particular raw draw is needed, and a second generator with the same
 * seed where the raw draws must be known.
 */
namespace Cindervale.Engine.Tests.Random;

public class SeededRandomTests
{
    [Fact]
    public void GameplayStreamOfSeed42StartsWithThePinnedValues()
    {
        var random = new SeededRandom(42);
        Assert.Equal([1776835114u, 4165204688u, 17111135u], new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void IntegerRangeOnAFreshStreamGivesThePinnedValues()
    {
        var random = new SeededRandom(42);
        // The values follow from the raw draws pinned above: 1776835114 * 100 / 2^32 is 41.37,
        // giving 41; 4165204688 gives 96.98, hence 96; and 17111135 gives 0.40, hence 0.
        Assert.Equal([41, 96, 0, 53, 65], Enumerable.Range(0, 5).Select(_ => random.Range(0, 100)).ToArray());
    }

    [Fact]
    public void TenThousandthValueOfSeed42IsPinned()
    {
        var random = new SeededRandom(42);
        uint value = 0;
        for (int i = 0; i < 10_000; i++)
        {
            value = random.NextUInt();
        }

        Assert.Equal(2921569747u, value);
    }

    [Fact]
    public void StreamsOfOneSeedAreTheGameplayStreamAndAnIndependentVisualStream()
    {
        var (gameplay, visual) = SeededRandom.CreateStreams(42);
        Assert.Equal(1776835114u, gameplay.NextUInt());
        // Three visual draws come between two gameplay draws. The gameplay stream must still
        // continue with its own second value, so the streams share no state.
        Assert.Equal([3189057346u, 132923881u, 4275517327u], new[] { visual.NextUInt(), visual.NextUInt(), visual.NextUInt() });
        Assert.Equal(4165204688u, gameplay.NextUInt());
    }

    [Fact]
    public void NegativeSeedsUseTheirUnsignedBits()
    {
        Assert.Equal(new SeededRandom(-1).NextUInt(), new SeededRandom(unchecked((int)uint.MaxValue)).NextUInt());
        Assert.NotEqual(new SeededRandom(1).NextUInt(), new SeededRandom(2).NextUInt());
    }

    /// <summary>
    /// A top below the minimum counts as empty too, however far below.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(0, int.MinValue)]
    public void EmptyIntegerRangeReturnsTheMinimumWithoutDrawing(int min, int max)
    {
        var random = new SeededRandom(42);
        Assert.Equal(min, random.Range(min, max));
        // This is still the first pinned value of seed 42, so the empty range took nothing from
        // the stream.
        Assert.Equal(1776835114u, random.NextUInt());
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntegerRangeStaysBelowTheExclusiveTop(int min, int max)
    {
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2_000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // For small spans 2,000 draws must hit every value, for example all six from -3 to 2. The
        // difference is taken as long because the span from int.MinValue to int.MaxValue does not
        // fit an int.
        if ((long)max - min <= 6)
        {
            Assert.Equal((int)((long)max - min), seen.Count);
        }
    }

    [Fact]
    public void IntegerRangeRejectsTheBiasedLowProducts()
    {
        // Span 3: a raw 0 gives the product's low word 0, below the threshold 2^32 mod 3 = 1, so it is redrawn.
        var source = new ScriptedRandom().UInts(0u, uint.MaxValue);
        // The redraw takes uint.MaxValue: times 3 it is 12884901885, whose high word is 2, so the
        // result is 0 + 2.
        Assert.Equal(2, SeededRandom.RangeFrom(source, 0, 3));
        Assert.Equal(0, source.Remaining);

        // A raw 1 is kept: its low word 3 is not below the span.
        Assert.Equal(10, SeededRandom.RangeFrom(new ScriptedRandom().UInts(1u), 10, 13));
    }

    /// <summary>
    /// The lowest eight bits have no effect, and the upper 24 are divided by 2^24 - 1 = 16777215.
    /// So 0xFF gives 0, 0xFFFFFF00 gives exactly 1, and 0x80000000 gives 8388608 / 16777215.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0xFFu, 0f)]
    [InlineData(uint.MaxValue, 1f)]
    [InlineData(0xFFFFFF00u, 1f)]
    [InlineData(0x80000000u, 8388608f / 16777215f)]
    public void UnitFloatReachesBothEnds(uint bits, float expected) =>
        Assert.Equal(expected, SeededRandom.UnitFloat(bits));

    [Fact]
    public void FloatRangeIsComputedInSinglePrecisionFromTheRawDraw()
    {
        var random = new SeededRandom(42);
        // A twin with the same seed supplies the raw draw behind each value of the stream under
        // test, so both must draw once per pass.
        var raw = new SeededRandom(42);
        for (int i = 0; i < 200; i++)
        {
            float unit = SeededRandom.UnitFloat(raw.NextUInt());
            // The comparison is exact, so the order of operations matters: the width 9.75 times
            // the unit value, then added to -2.5, all in float.
            float expected = -2.5f + (7.25f - -2.5f) * unit;
            float v = random.Range(-2.5f, 7.25f);
            Assert.Equal(expected, v);
            Assert.InRange(v, -2.5f, 7.25f);
        }

        Assert.Equal(3f, new SeededRandom(1).Range(3f, 3f));
    }

    [Fact]
    public void ValueStaysInTheUnitInterval()
    {
        var random = new SeededRandom(3);
        for (int i = 0; i < 2_000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
        }
    }
}
