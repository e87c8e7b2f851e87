/*
 * Lets tests control time: GetUtcNow returns a stored instant that moves only when Advance adds to
 * it, backwards for a negative span.
 */
namespace Cindervale.Server.Tests.Fixtures;

/// <summary>A clock the test moves by hand.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset _now;

    public ManualClock(DateTimeOffset start) => _now = start;

    public override DateTimeOffset GetUtcNow() => _now;

    public long NowMs => _now.ToUnixTimeMilliseconds();

    public void Advance(TimeSpan by) => _now += by;
}
