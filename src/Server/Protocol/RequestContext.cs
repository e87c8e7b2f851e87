using Cindervale.Server.Storage;

namespace Cindervale.Server.Protocol;

/// <summary>One request being answered: its fields, time, and the account it turned out to be for.</summary>
internal sealed class RequestContext
{
    public RequestContext(ServerRoute route, ServerRequest request, long nowMs)
    {
        Route = route;
        Request = request;
        NowMs = nowMs;
    }

    public ServerRoute Route { get; }
    public ServerRequest Request { get; }
    public FormFields Form => Request.Form;
    public long NowMs { get; }
    public long NowS => NowMs / 1000;

    /// <summary>The account the reply concerns, once known (for the log's short hash).</summary>
    public string? Account { get; set; }

    /// <summary>The open unit of work, once begun.</summary>
    public IStoreTransaction? Transaction { get; set; }

    /// <summary>The SHA-256 of the request's valid session token, once checked.</summary>
    public byte[]? SessionHash { get; set; }

    /// <summary>A session seen in a read unit whose last use is due to be extended after it.</summary>
    public byte[]? SessionToTouch { get; set; }

    public string? Field(string name) => Request.Form.Get(name);
}
