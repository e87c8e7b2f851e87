namespace Cindervale.Engine;

/// <summary>How a world steps and seeds itself.</summary>
public sealed record WorldOptions
{
    /// <summary>The fixed step in seconds (0.02 in production, 1/64 in tests).</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; whole steps beyond are dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;

    /// <summary>Seeds the gameplay and visual random streams.</summary>
    public int Seed { get; init; }

    /// <summary>No host: missing services get headless fakes, and nothing is rendered.</summary>
    public bool Headless { get; init; }

    /// <summary>A headless world stepping 1/64 s, whose float sums are exact.</summary>
    public static WorldOptions ForTests(int seed = 1) => new() { FixedDeltaTime = 1f / 64f, Seed = seed, Headless = true };
}
