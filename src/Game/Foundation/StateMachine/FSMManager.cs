using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// A creature's state machine: one state object per <see cref="PlayerState"/> id and the current state.
/// A change runs the old state's exit and the new state's enter, also when both are the same; a change
/// requested inside a state's enter, update or exit runs at once, nested. Main thread only.
/// </summary>
public sealed class FSMManager
{
    /// <summary>The registered states by id.</summary>
    public readonly Dictionary<PlayerState, FSMState> StateDic = [];

    /// <summary>The current state; none until the first change.</summary>
    public FSMState? DangQianState;

    /// <summary>Registers the state under its id; a second state under an id already present is refused.</summary>
    public void AddState(FSMState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!StateDic.TryAdd(state.StateID, state))
        {
            GameLog.Of(World.Current).Error($"State machine of {OwnerName()}: a state is already registered under {state.StateID}; the second one is refused.");
        }
    }

    /// <summary>
    /// Leaves the current state and enters the one registered under <paramref name="id"/>. A change to an
    /// id without a state is refused before anything runs, so the current state stays entered.
    /// </summary>
    public void ChangeState(PlayerState id)
    {
        if (!StateDic.TryGetValue(id, out FSMState? next))
        {
            GameLog.Of(World.Current).Error($"State machine of {OwnerName()}: no state is registered under {id}; the change is refused and {DangQianState?.StateID.ToString() ?? "no state"} stays current.");
            return;
        }
        DangQianState?.OnExit();
        DangQianState = next;
        next.OnEnter();
    }

    private string OwnerName()
    {
        foreach (FSMState state in StateDic.Values)
        {
            return state.mono.IsAlive ? state.mono.Name : "a destroyed creature";
        }

        return "a creature without states";
    }

    /// <summary>Runs the current state's update; nothing while there is no current state.</summary>
    public void Update() => DangQianState?.OnUpdate();
}
