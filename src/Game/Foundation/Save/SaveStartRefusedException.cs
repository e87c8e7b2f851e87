namespace Cindervale.Game.Foundation;

/// <summary>
/// The game must not start on this machine's store as things stand: another copy holds it, or a setting
/// names no usable place for it. The message is meant for the player; the host prints it and exits.
/// </summary>
public sealed class SaveStartRefusedException(string message) : Exception(message);
