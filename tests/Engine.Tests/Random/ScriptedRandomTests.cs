/*
 * Checks ScriptedRandom, which answers draws from values queued by the test and throws when a draw
 * does not fit the script. The tests cover the order of values, the errors for a wrong script and
 * the bounds it accepts.
 */
namespace Cindervale.Engine.Tests.Random;

public class ScriptedRandomTests
{
    [Fact]
    public void ReturnsQueuedValuesInOrderAndExactly()
    {
        var random = new ScriptedRandom().Ints(3, 0).Floats(0.95f, 12.5f).UInts(77u);
        Assert.Equal(3, random.Range(0, 5));
        Assert.Equal(0, random.Range(0, 5));
        Assert.Equal(0.95f, random.Value);
        Assert.Equal(12.5f, random.Range(10f, 20f));
        Assert.Equal(77u, random.NextUInt());
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// Each entry pairs a reason, shown when the assert fails, with a draw that must throw. The
    /// "empty" entry uses the generator passed in; the others build their own.
    /// </summary>
    public static TheoryData<string, Func<ScriptedRandom, object>> Failures => new()
    {
        { "empty", r => r.Range(0, 3) },
        { "int asked, float queued", r => new ScriptedRandom().Floats(0.5f).Range(0, 3) },
        { "float asked, int queued", r => new ScriptedRandom().Ints(1).Value },
        { "uint asked, int queued", r => new ScriptedRandom().Ints(1).NextUInt() },
        { "int at the exclusive top", r => new ScriptedRandom().Ints(3).Range(0, 3) },
        { "int below the minimum", r => new ScriptedRandom().Ints(-1).Range(0, 3) },
        { "float above the range", r => new ScriptedRandom().Floats(2.5f).Range(0f, 2f) },
        { "value above 1", r => new ScriptedRandom().Floats(1.5f).Value },
        { "value NaN", r => new ScriptedRandom().Floats(float.NaN).Value },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ThrowsOnAWrongScript(string reason, Func<ScriptedRandom, object> draw)
    {
        var ex = Assert.Throws<InvalidOperationException>(() => draw(new ScriptedRandom()));
        // The prefix shows that the exception comes from the script check and not from some other
        // invalid operation.
        Assert.True(ex.Message.StartsWith("ScriptedRandom:", StringComparison.Ordinal), reason);
    }

    /// <summary>
    /// A float range includes its top, unlike an integer range, and 1 is accepted between the
    /// reversed bounds 2 and 0.
    /// </summary>
    [Fact]
    public void FloatRangeAcceptsBothEndsAndReversedBounds()
    {
        var random = new ScriptedRandom().Floats(0f, 2f, 1f);
        Assert.Equal(0f, random.Range(0f, 2f));
        Assert.Equal(2f, random.Range(0f, 2f));
        Assert.Equal(1f, random.Range(2f, 0f));
    }

    [Fact]
    public void EmptyIntegerRangeConsumesNothingLikeTheSeededStream()
    {
        var random = new ScriptedRandom().Ints(4);
        // An empty range returns its minimum and leaves the queued 4 for the next draw.
        Assert.Equal(7, random.Range(7, 7));
        Assert.Equal(4, random.Range(0, 5));
    }
}
