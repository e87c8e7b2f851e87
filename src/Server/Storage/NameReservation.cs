namespace Cindervale.Server.Storage;

/// <summary>A character name held by an account; <see cref="Did"/> is the character id once an account record listed it.</summary>
public sealed record NameReservation(string NameKey, string Name, string Account, long CreatedS, int? Did);
