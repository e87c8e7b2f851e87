namespace Cindervale.Engine;

/// <summary>One scheduled call by name: due on scaled time, repeating when it has an interval.</summary>
internal sealed class DelayedCall
{
    public required Behaviour Owner { get; init; }
    public required string Name { get; init; }
    public required Action Method { get; init; }
    public required double Interval { get; init; }
    public required bool Repeating { get; init; }
    public required long Order { get; init; }
    public double Due { get; set; }
    public bool Cancelled { get; set; }
}
