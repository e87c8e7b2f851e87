namespace Cindervale.Game.Tests.Fixtures;

/// <summary>One call a recording neighbour received: the member's name and its arguments in order.</summary>
public sealed record MapCall(string Name, object?[] Args)
{
    /// <summary>The argument at the index, as its type.</summary>
    public T Arg<T>(int index) => (T)Args[index]!;

    public override string ToString() => Name + "(" + string.Join(", ", Args.Select(a => a?.ToString() ?? "null")) + ")";
}
