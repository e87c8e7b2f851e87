namespace Cindervale.Game.Foundation;

/// <summary>One stored value: the type tag of the overload that saved it and its JSON bytes.</summary>
public readonly record struct SaveEntry(string Tag, byte[] Json);
