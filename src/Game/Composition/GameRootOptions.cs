namespace Cindervale.Game.Composition;

/// <summary>What the composition root is given: what must exist before the game is built, and what a test replaces.</summary>
public sealed class GameRootOptions
{
    /// <summary>
    /// The save store, already open: the player's, opened by the host after it took the single-instance
    /// lock; a gallery's or a benchmark's in a temporary folder of its own; a test's.
    /// </summary>
    public required SaveManager Store { get; init; }

    /// <summary>Tables already loaded (a test's inline sheets); none loads the content folder of the world's content root.</summary>
    public TableRuntime? Tables { get; init; }

    /// <summary>The run's log; none writes to the engine's log of the world.</summary>
    public GameLog? Log { get; init; }

    /// <summary>
    /// Where the game server is and the secrets the client sends it (the host's: the local server it
    /// started, or a remote one from the settings); none sends nothing, and every request meets a network error.
    /// </summary>
    public OnlineSettings? Online { get; init; }

    /// <summary>The external account service the external login stands on; none has the machine's (which fails every login).</summary>
    public IExternalAccountClient? ExternalAccounts { get; init; }

    /// <summary>Called with each service right after the root constructed it, in start-up order (a trace for tests and diagnostics).</summary>
    public Action<object>? Built { get; init; }
}
