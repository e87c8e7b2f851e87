namespace Cindervale.Engine.Platform;

/// <summary>A finished request's result, waiting to be made visible at the next poll.</summary>
internal sealed record WebOutcome(
    WebResult Result,
    int ResponseCode,
    byte[] Body,
    string? Error,
    IReadOnlyDictionary<string, string> Headers)
{
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    public static WebOutcome ConnectionFailed(string error) => new(WebResult.ConnectionError, 0, [], error, NoHeaders);

    /// <summary>A response with a status: 2xx is success, anything else a protocol error with its body.</summary>
    public static WebOutcome Response(int status, byte[] body, IReadOnlyDictionary<string, string>? headers, string? reason = null)
    {
        bool ok = status is >= 200 and <= 299;
        string? error = ok ? null : $"HTTP {status}{(string.IsNullOrEmpty(reason) ? "" : " " + reason)}";
        return new(ok ? WebResult.Success : WebResult.ProtocolError, status, body, error, headers ?? NoHeaders);
    }
}
