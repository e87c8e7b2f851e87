namespace Cindervale.Server.Protocol;

/// <summary>One request as the core sees it, whatever carried it.</summary>
/// <param name="Method">"GET" or "POST".</param>
/// <param name="Path">The path below the base address.</param>
/// <param name="Query">The query fields (only the fallback time page has one, and it is ignored).</param>
/// <param name="Form">The form fields of a POST.</param>
/// <param name="Authorization">The Authorization header, if any.</param>
/// <param name="ClientAddress">The client's address, which verification codes are tied to.</param>
public sealed record ServerRequest(
    string Method,
    string Path,
    IReadOnlyList<KeyValuePair<string, string>> Query,
    FormFields Form,
    string? Authorization,
    string ClientAddress);
