namespace Cindervale.Engine.Platform;

/// <summary>A request as the fake web client saw it: method, address, exact body and headers.</summary>
public sealed record RecordedWebRequest(string Method, string Url, string? Body, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>A request header by name (case-insensitive), or null.</summary>
    public string? Header(string name) => Headers.TryGetValue(name, out string? v) ? v : null;
}
