namespace Cindervale.Server.Protocol;

/// <summary>
/// One request of the protocol: its number, its path relative to the base address (matched without
/// regard to case), its method, the code it answers on any refusal, and whether it needs a session.
/// </summary>
public sealed record ServerRoute(int Number, string Path, string Method, string Refusal, bool NeedsSession);
