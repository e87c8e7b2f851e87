using Cindervale.Server.Storage;

namespace Cindervale.Server.Hosting;

/// <summary>What a host may be given besides its settings: tests put a clock or a faulty store here.</summary>
public sealed class ServerHostOptions
{
    /// <summary>The clock of the protocol core; the machine's when none.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Wraps the opened store (a test injects faults through it); the store itself when none.</summary>
    public Func<IServerStore, IServerStore>? WrapStore { get; init; }
}
