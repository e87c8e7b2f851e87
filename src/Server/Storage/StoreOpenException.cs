namespace Cindervale.Server.Storage;

/// <summary>The database could not be opened or migrated; the message says why, for a person.</summary>
public sealed class StoreOpenException : Exception
{
    public StoreOpenException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
