using Cindervale.Engine;
using Cindervale.Engine.Platform;

namespace Cindervale.Game.Online;

/// <summary>
/// One request on its way to a server, waited on by a routine (<c>yield return call;</c>). It ends as a
/// network error when its time-out passes (measured on the world's unscaled time, so a modal pause does
/// not stretch it), when there was no server to send to, or when the reply is not a success status.
/// </summary>
public sealed class ServerCall : CustomYieldInstruction
{
    private readonly WebRequest? _request;
    private readonly WorldTime? _time;
    private readonly double _deadline;

    private ServerCall(GameServerRequest request, WebRequest? web, WorldTime? time, TimeSpan timeout)
    {
        Request = request;
        _request = web;
        _time = time;
        _deadline = time is null ? 0 : time.UnscaledTimeAsDouble + timeout.TotalSeconds;
    }

    /// <summary>Which request of the protocol this is.</summary>
    public GameServerRequest Request { get; }

    /// <summary>True once the reply, the failure or the time-out is known.</summary>
    public bool IsDone => _request is null || _request.IsDone;

    /// <summary>True when the time-out ended the request.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>True, once done, unless the server answered with a success status.</summary>
    public bool IsNetworkError => _request is null || _request.Result != WebResult.Success;

    /// <summary>The reply body (empty until done and after a failure without a body).</summary>
    public string Text => _request?.Text ?? "";

    public override bool KeepWaiting
    {
        get
        {
            CheckDeadline();
            return !IsDone;
        }
    }

    /// <summary>True while the request runs and its time-out has not passed.</summary>
    internal bool IsRunning
    {
        get
        {
            CheckDeadline();
            return !IsDone && !TimedOut;
        }
    }

    /// <summary>A request on its way, which ends as a network error after <paramref name="timeout"/>.</summary>
    public static ServerCall Sent(GameServerRequest request, WebRequest web, WorldTime time, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(web);
        ArgumentNullException.ThrowIfNull(time);
        return new ServerCall(request, web, time, timeout);
    }

    /// <summary>A request that could not be sent (no server is known): a network error at once.</summary>
    public static ServerCall NotSent(GameServerRequest request) => new(request, null, null, TimeSpan.Zero);

    /// <summary>A reply header by name (case-insensitive), or none.</summary>
    public string? ResponseHeader(string name) => _request?.GetResponseHeader(name);

    private void CheckDeadline()
    {
        if (_request is { IsDone: false } && !TimedOut && _time!.UnscaledTimeAsDouble >= _deadline)
        {
            TimedOut = true;
            _request.Abort();
        }
    }

    public override string ToString() => $"{Request.Name} ({(IsDone ? (IsNetworkError ? "network error" : "answered") : "in progress")})";
}
