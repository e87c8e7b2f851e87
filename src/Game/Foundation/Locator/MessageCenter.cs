namespace Cindervale.Game.Foundation;

/// <summary>
/// The manager bus: every manager built on <see cref="ManagerBase{T}"/> joins its game's bus when it is
/// created, and a sent message goes to each of them in that order. The bus is the one of the world current
/// on the calling thread. Main thread only.
/// </summary>
public static class MessageCenter
{
    /// <summary>The managers on the current game's bus, in order of creation; entries are only ever appended.</summary>
    public static List<MonoBase> Managers => GameContext.Current.BusManagers;

    public static void SendMessage(GameMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var managers = Managers;
        // A receiver may create a manager; those created during delivery hear the next message.
        int count = managers.Count;
        for (int i = 0; i < count; i++)
        {
            managers[i].ReceiveMessage(message);
        }
    }

    public static void SendMessage(byte type, int command, object? content) =>
        SendMessage(new GameMessage(type, command, content));
}
