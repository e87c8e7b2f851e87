namespace Cindervale.Server.Protocol;

/// <summary>What the core answers: a status, a plain-text body and extra response headers.</summary>
public sealed record ServerReply(int Status, string Body, IReadOnlyList<KeyValuePair<string, string>> Headers)
{
    /// <summary>A 200 reply with this body.</summary>
    public static ServerReply Text(string body) => new(200, body, []);

    /// <summary>A reply of this status with an empty body.</summary>
    public static ServerReply Empty(int status) => new(status, "", []);

    /// <summary>This reply with one more header.</summary>
    public ServerReply WithHeader(string name, string value) => this with { Headers = [.. Headers, new(name, value)] };

    /// <summary>The value of a header of this reply, or none.</summary>
    public string? Header(string name)
    {
        foreach (KeyValuePair<string, string> header in Headers)
        {
            if (string.Equals(header.Key, name, StringComparison.OrdinalIgnoreCase))
            {
                return header.Value;
            }
        }
        return null;
    }
}
