namespace Cindervale.Game.Foundation;

/// <summary>The plain header fields of a store file.</summary>
public readonly record struct SaveFileHeader(byte Format, byte KeyDerivation, uint Iterations, byte[] Salt);
