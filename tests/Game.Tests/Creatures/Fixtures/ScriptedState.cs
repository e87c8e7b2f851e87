using Cindervale.Engine;
using Cindervale.Game.Foundation;

namespace Cindervale.Game.Tests.Creatures.Fixtures;

/// <summary>A state of a <see cref="TestCreature"/>: it records its entry and runs what a test scripts for it.</summary>
public sealed class ScriptedState(PlayerState id, TestCreature owner, FSMManager machine,
    Action<TestCreature>? enter, Action<TestCreature>? update, Action<TestCreature>? exit) : FSMState(id, owner, machine)
{
    public override void OnEnter()
    {
        owner.Entered.Add(StateID);
        enter?.Invoke(owner);
    }

    public override void OnUpdate() => update?.Invoke(owner);

    public override void OnExit() => exit?.Invoke(owner);
}
