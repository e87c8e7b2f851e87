namespace Cindervale.Bench.Harness;

/// <summary>One measured value with its unit.</summary>
public readonly record struct Figure(string Name, double Value, string Unit);
