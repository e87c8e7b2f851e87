namespace Cindervale.Game.Foundation;

/// <summary>
/// The manager bus: every manager built on <see cref="ManagerBase{T}"/> joins <see cref="Managers"/> when
/// it is created, and a sent message goes to each of them in that order. Main thread only.
/// </summary>
public static class MessageCenter
{
    /// <summary>The managers on the bus, in order of creation; entries are only ever appended.</summary>
    public static readonly List<MonoBase> Managers = [];

    public static void SendMessage(GameMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A receiver may create a manager; those created during delivery hear the next message.
        int count = Managers.Count;
        for (int i = 0; i < count; i++)
        {
            Managers[i].ReceiveMessage(message);
        }
    }

    public static void SendMessage(byte type, int command, object? content) =>
        SendMessage(new GameMessage(type, command, content));
}
