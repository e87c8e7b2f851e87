namespace Cindervale.Game.Foundation;

/// <summary>One message of the manager bus: its type, a command within that type and an optional payload.</summary>
public sealed class GameMessage
{
    public GameMessage()
    {
    }

    public GameMessage(byte type, int command, object? content)
    {
        Type = type;
        Command = command;
        Content = content;
    }

    /// <summary>The message type (<see cref="GameMessageType"/>'s <c>Type_</c> constants); managers filter on it.</summary>
    public byte Type;

    public int Command;

    public object? Content;
}
