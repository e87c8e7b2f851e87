/*
 * Checks how messages travel from a sender over the game's bus to the managers and on to the
 * receivers registered with them. Two manager classes with different message types and a listener
 * that notes the commands it hears stand at the ends of that path. The constructor puts a game on
 * the world first, since the managers join that game's bus as they are created.
 */
using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Fixtures;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The manager bus of a game: managers join it when created and forward only the messages of their type.</summary>
public sealed class ManagerBusTests : WorldLogTest
{
    public ManagerBusTests() => TestGame.On(World);

    public sealed class PanelBus : ManagerBase<PanelBus>
    {
    }

    /// <summary>
    /// Overrides the message type, whereas the panel manager keeps the inherited one, which the
    /// first test shows to be the UI type.
    /// </summary>
    public sealed class QuestBus : ManagerBase<QuestBus>
    {
        public override byte SetMessageType() => GameMessageType.Type_Quest;
    }

    public sealed class Listener : MonoBase
    {
        public readonly List<int> Heard = [];

        public override void ReceiveMessage(GameMessage message) => Heard.Add(message.Command);
    }

    private T Add<T>(string name) where T : Behaviour, new() => World.CreateGameObject(name).AddComponent<T>();

    [Fact]
    public void AManagerJoinsTheBusWhenCreatedAndTheLastCreatedIsItsClassesInstance()
    {
        var first = Add<PanelBus>("UI");
        var second = Add<PanelBus>("UI 2");

        Assert.Same(second, PanelBus.Instance);
        Assert.Equal([first, second], MessageCenter.Managers);
        Assert.Equal(GameMessageType.Type_UI, second.messageType);
    }

    /// <summary>
    /// Type 2 belongs to the panel manager and type 4 to the quest manager. Types 1 and 3 have no
    /// manager here, and their messages are dropped without an error.
    /// </summary>
    [Theory]
    [InlineData(2, "panel")]
    [InlineData(4, "quest")]
    [InlineData(1, "")]
    [InlineData(3, "")]
    public void AMessageReachesTheReceiversOfTheManagersOfItsTypeOnly(byte type, string reached)
    {
        var panelHears = Add<Listener>("panel listener");
        var questHears = Add<Listener>("quest listener");
        var panels = Add<PanelBus>("UI");
        var quests = Add<QuestBus>("Quest");
        panels.RegisterReceiver(panelHears);
        // Registering the same receiver again changes nothing: the list keeps one entry, and the
        // listener hears each command once.
        panels.RegisterReceiver(panelHears);
        quests.RegisterReceiver(questHears);

        // Sends once through a component and once directly to the centre. Both ways must reach the
        // same listener, in order, as 200 and then 201.
        panelHears.SendCustomMessage(type, 200, null);
        MessageCenter.SendMessage(new GameMessage(type, 201, "content"));

        Assert.Equal(reached == "panel" ? [200, 201] : [], panelHears.Heard);
        Assert.Equal(reached == "quest" ? [200, 201] : [], questHears.Heard);
        Assert.Single(panels.ReceiveList);
    }
}
