namespace Cindervale.Engine.Platform;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,

    /// <summary>No connection, a DNS failure, a time-out or an abort.</summary>
    ConnectionError,

    /// <summary>A status outside 2xx; the body is still read.</summary>
    ProtocolError,

    /// <summary>A 2xx status.</summary>
    Success,
}
