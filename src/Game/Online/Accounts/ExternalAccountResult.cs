namespace Cindervale.Game.Online;

/// <summary>What the external account service answered: no error and, for a profile, the union id; or its error code.</summary>
public sealed record ExternalAccountResult(int ErrorCode, string? UnionId = null)
{
    /// <summary>The code the service reports when the player cancelled.</summary>
    public const int Cancelled = 80002;

    public bool Succeeded => ErrorCode == 0;

    public static ExternalAccountResult Success(string? unionId = null) => new(0, unionId);

    public static ExternalAccountResult Failure(int code) => new(code == 0 ? -1 : code);
}
