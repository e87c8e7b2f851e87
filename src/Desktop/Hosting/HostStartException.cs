namespace Cindervale.Desktop.Hosting;

/// <summary>A start-up failure with a message meant for the player: the host prints it and exits non-zero.</summary>
internal sealed class HostStartException(string message) : Exception(message);
