namespace Cindervale.Server.Storage;

/// <summary>Failed logins of one account counted since <see cref="WindowStartMs"/>.</summary>
public sealed record LoginFailureWindow(long WindowStartMs, int Count);
