using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>A scene component that can send and receive messages of the manager bus.</summary>
public abstract class MonoBase : Behaviour
{
    public void SendCustomMessage(GameMessage message) => MessageCenter.SendMessage(message);

    public void SendCustomMessage(byte type, int command, object? content) =>
        MessageCenter.SendMessage(type, command, content);

    /// <summary>Called for each message sent on the bus that reaches this component; nothing by default.</summary>
    public virtual void ReceiveMessage(GameMessage message)
    {
    }
}
