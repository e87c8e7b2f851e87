using Cindervale.Engine;
using Cindervale.Game.Foundation;
using Cindervale.Game.Tests.Tables;

namespace Cindervale.Game.Tests.Foundation;

/// <summary>The creature state machine: exit and enter order, nested changes and refusals.</summary>
public sealed class StateMachineTests : WorldLogTest
{
    /// <summary>Writes each hook it runs to the shared script; a hook can request further changes.</summary>
    private sealed class ScriptedState(PlayerState id, Component mono, FSMManager machine, List<string> script, Dictionary<string, PlayerState[]> triggers)
        : FSMState(id, mono, machine)
    {
        public override void OnEnter() => Run("enter");

        public override void OnUpdate() => Run("update");

        public override void OnExit() => Run("exit");

        private void Run(string hook)
        {
            string name = $"{hook} {StateID}";
            script.Add(name);
            // Each trigger fires once, so a state that re-enters itself does not loop.
            if (triggers.Remove(name, out PlayerState[]? changes))
            {
                foreach (PlayerState change in changes)
                {
                    fsmManager.ChangeState(change);
                }
            }
        }
    }

    private static readonly PlayerState[] Registered = [PlayerState.idle, PlayerState.run, PlayerState.attack, PlayerState.noMove];

    private readonly FSMManager _machine = new();
    private readonly List<string> _script = [];
    private readonly Dictionary<string, PlayerState[]> _triggers = [];

    public StateMachineTests()
    {
        Component creature = World.CreateGameObject("Guai").Transform;
        foreach (PlayerState id in Registered)
        {
            _machine.AddState(new ScriptedState(id, creature, _machine, _script, _triggers));
        }
    }

    public static TheoryData<string, string, string, PlayerState?> Cases => new()
    {
        // operations ("update" or a state to change to), a trigger ("hook state>change,change"), the hooks run, the current state
        { "update", "", "", null },
        { "idle", "", "enter idle", PlayerState.idle },
        { "idle update", "", "enter idle|update idle", PlayerState.idle },
        { "idle idle", "", "enter idle|exit idle|enter idle", PlayerState.idle },
        { "idle run", "", "enter idle|exit idle|enter run", PlayerState.run },
        // The hero's idle finds itself held in place while it enters.
        { "idle", "enter idle>noMove", "enter idle|exit idle|enter noMove", PlayerState.noMove },
        // The rest of a step still runs after a nested change, so the last change of the step wins.
        { "idle update", "update idle>run,attack", "enter idle|update idle|exit idle|enter run|exit run|enter attack", PlayerState.attack },
        { "idle run", "exit idle>attack", "enter idle|exit idle|exit idle|enter attack|enter run", PlayerState.run },
        // An id without a state is refused before the current state's exit runs.
        { "idle jiYun update", "", "enter idle|update idle", PlayerState.idle },
        { "jiYun update", "", "", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChangesRunExitThenEnterInOrder(string operations, string hookTriggers, string expected, PlayerState? current)
    {
        if (hookTriggers.Split('>') is [var hook, var changes])
        {
            _triggers[hook] = changes.Split(',').Select(Enum.Parse<PlayerState>).ToArray();
        }

        foreach (string op in operations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (op == "update")
            {
                _machine.Update();
            }
            else
            {
                var id = Enum.Parse<PlayerState>(op);
                if (!_machine.StateDic.ContainsKey(id))
                {
                    ExpectLog(LogLevel.Error, $"no state is registered under {id}");
                }

                _machine.ChangeState(id);
            }
        }

        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), _script);
        Assert.Equal(current, _machine.DangQianState?.StateID);
        if (current is { } currentId)
        {
            Assert.Same(_machine.StateDic[currentId], _machine.DangQianState);
        }
    }

    [Fact]
    public void ASecondStateUnderAnIdAlreadyPresentIsRefusedAndTheFirstStays()
    {
        FSMState first = _machine.StateDic[PlayerState.idle];
        ExpectLog(LogLevel.Error, "already registered under idle");

        _machine.AddState(new ScriptedState(PlayerState.idle, first.mono, _machine, _script, _triggers));

        Assert.Same(first, _machine.StateDic[PlayerState.idle]);
        Assert.Equal(Registered.Length, _machine.StateDic.Count);
    }
}
