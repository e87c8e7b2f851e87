using System.Text;

namespace Cindervale.Engine.Platform;

/// <summary>
/// One web request. A routine waits on it with <c>yield return request;</c>. Its state changes only when
/// its client is polled, at the start of the world's scheduler phase, so a routine always sees a request
/// finish at the same point of a frame.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction
{
    private WebOutcome? _finished;
    private IReadOnlyDictionary<string, string> _responseHeaders = new Dictionary<string, string>();
    private volatile bool _abortRequested;
    private WebOutcome? _pending;

    internal WebRequest(long sequence, string method, string url, string? body, IReadOnlyDictionary<string, string> headers)
    {
        Sequence = sequence;
        Method = method;
        Url = url;
        Body = body;
        RequestHeaders = headers;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    public string Url { get; }

    /// <summary>The exact request body, or null for a GET.</summary>
    public string? Body { get; }

    public IReadOnlyDictionary<string, string> RequestHeaders { get; }

    public bool IsDone { get; private set; }

    public WebResult Result { get; private set; } = WebResult.InProgress;

    /// <summary>The HTTP status, or 0 when there was none.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The body as UTF-8 with a byte-order mark removed; empty until done.</summary>
    public string Text { get; private set; } = "";

    /// <summary>What went wrong, or null on success.</summary>
    public string? Error { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Order of creation in its client.</summary>
    internal long Sequence { get; }

    internal bool AbortRequested => _abortRequested;

    /// <summary>Cancels the transfer behind the request, set by the client that runs it.</summary>
    internal Action? CancelTransfer { get; set; }

    /// <summary>Set from any thread when the transfer ends; applied by <see cref="TryApply"/> on the main thread.</summary>
    internal WebOutcome? Pending
    {
        get => Volatile.Read(ref _pending);
        set => Volatile.Write(ref _pending, value);
    }

    /// <summary>
    /// Stops the request. It then ends as a connection error at the next poll, unless it had already finished.
    /// </summary>
    public void Abort()
    {
        if (IsDone || _abortRequested)
        {
            return;
        }

        _abortRequested = true;
        CancelTransfer?.Invoke();
    }

    /// <summary>A response header by name (case-insensitive), or null.</summary>
    public string? GetResponseHeader(string name) =>
        _responseHeaders.TryGetValue(name, out string? value) ? value : null;

    /// <summary>Makes an outcome visible: the abort if one was asked, else the pending result. True when done now.</summary>
    internal bool TryApply(bool forceAbort = false)
    {
        if (IsDone)
        {
            return true;
        }

        WebOutcome? outcome = _abortRequested || forceAbort ? WebOutcome.ConnectionFailed("aborted") : Pending;
        if (outcome is null)
        {
            return false;
        }

        Apply(outcome);
        return true;
    }

    private void Apply(WebOutcome outcome)
    {
        _finished = outcome;
        Result = outcome.Result;
        ResponseCode = outcome.ResponseCode;
        Error = outcome.Error;
        Text = DecodeUtf8(outcome.Body);
        _responseHeaders = new Dictionary<string, string>(outcome.Headers, StringComparer.OrdinalIgnoreCase);
        IsDone = true;
    }

    internal static string DecodeUtf8(byte[] body)
    {
        ReadOnlySpan<byte> bytes = body;
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        return Encoding.UTF8.GetString(bytes);
    }

    public override string ToString() => $"{Method} {Url} ({(_finished is null ? "in progress" : Result.ToString())})";
}
