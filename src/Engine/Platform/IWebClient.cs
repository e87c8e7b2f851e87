namespace Cindervale.Engine.Platform;

/// <summary>HTTP for the game. Requests run off the main thread; their results appear only at <see cref="Poll"/>.</summary>
public interface IWebClient
{
    /// <summary>How long a request may take before it ends as a connection error (default 30 s).</summary>
    TimeSpan Timeout { get; set; }

    WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null);

    /// <summary>Posts the fields in the given order as a UTF-8 url-encoded form.</summary>
    WebRequest PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string>? headers = null);

    /// <summary>Makes finished requests visible; the world calls it at the start of its scheduler phase.</summary>
    void Poll();

    /// <summary>Ends every unfinished request at once as a connection error (quit and dispose).</summary>
    void AbortAll();
}
