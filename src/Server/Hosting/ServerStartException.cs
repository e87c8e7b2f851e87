namespace Cindervale.Server.Hosting;

/// <summary>The server could not start; the message says why, for a person.</summary>
public sealed class ServerStartException : Exception
{
    public ServerStartException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
