namespace Cindervale.Game.Tests.Fixtures;

/// <summary>
/// Tests that time something against a budget run in this collection: alone, after the parallel ones, so
/// the other test classes' work on every core does not count against the budget.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimingCollection
{
    public const string Name = "Timing";
}
