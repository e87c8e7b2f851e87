namespace Cindervale.Server.Storage;

/// <summary>
/// The database gave a unit of work up because of a concurrent one (a deadlock or a serialisation
/// failure): nothing of the unit was kept, and running the request again gives the reply it would have
/// had after the other one.
/// </summary>
public sealed class StoreConflictException : Exception
{
    public StoreConflictException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
