namespace Cindervale.Server.Storage;

/// <summary>An account row. <see cref="Kind"/> is <see cref="OwnKind"/> (password) or <see cref="ExternalKind"/> (no password).</summary>
public sealed record StoredAccount(string Account, string Kind, byte[]? PasswordHash, byte[]? PasswordSalt, int Iterations, bool Banned, long CreatedMs)
{
    public const string OwnKind = "own";
    public const string ExternalKind = "external";
}
