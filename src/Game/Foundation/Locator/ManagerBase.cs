namespace Cindervale.Game.Foundation;

/// <summary>
/// A scene manager on the message bus: on creation it becomes <see cref="Instance"/> of its class in its
/// game, takes its message type and joins its game's bus; it forwards the messages of its type to its
/// receivers. In a world without a game context it registers nowhere.
/// </summary>
public abstract class ManagerBase<T> : MonoBase where T : ManagerBase<T>
{
    /// <summary>The manager of this class created last in the current game, or none.</summary>
    public static T? Instance => GameContext.Current.Registered<T>();

    /// <summary>The receivers, in order of registration, each once.</summary>
    public readonly List<MonoBase> ReceiveList = [];

    /// <summary>The one message type this manager forwards.</summary>
    public byte messageType;

    public void RegisterReceiver(MonoBase receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        if (!ReceiveList.Contains(receiver))
        {
            ReceiveList.Add(receiver);
        }
    }

    public override void ReceiveMessage(GameMessage message)
    {
        base.ReceiveMessage(message);
        if (message.Type != messageType)
        {
            return;
        }
        // A receiver registered during delivery hears the next message.
        int count = ReceiveList.Count;
        for (int i = 0; i < count; i++)
        {
            ReceiveList[i].ReceiveMessage(message);
        }
    }

    protected override void Awake()
    {
        GameContext.RegisterSceneSingleton((T)this);
        messageType = SetMessageType();
        GameContext.Find(World)?.BusManagers.Add(this);
    }

    protected override void OnDestroy() => GameContext.UnregisterSceneSingleton((T)this);

    /// <summary>The message type this manager listens to; interface messages unless a manager says otherwise.</summary>
    public virtual byte SetMessageType() => GameMessageType.Type_UI;
}
