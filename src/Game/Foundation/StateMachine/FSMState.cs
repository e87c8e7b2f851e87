using Cindervale.Engine;

namespace Cindervale.Game.Foundation;

/// <summary>
/// One state of a creature's machine. The object is made once per creature and reused on every entry,
/// so it keeps its fields between visits and resets what it needs in <see cref="OnEnter"/>.
/// </summary>
public abstract class FSMState
{
    protected FSMState(PlayerState id, Component mono, FSMManager fsmManager)
    {
        ArgumentNullException.ThrowIfNull(mono);
        ArgumentNullException.ThrowIfNull(fsmManager);
        StateID = id;
        this.mono = mono;
        this.fsmManager = fsmManager;
    }

    /// <summary>The id the state is registered under.</summary>
    public PlayerState StateID { get; }

    /// <summary>The creature component that owns the machine; a state looks up its concrete creature from it.</summary>
    public readonly Component mono;

    /// <summary>The machine the state belongs to, so the state can request a change itself.</summary>
    public readonly FSMManager fsmManager;

    /// <summary>Runs when the machine makes this state current.</summary>
    public abstract void OnEnter();

    /// <summary>Runs once per physics step while this state is current.</summary>
    public abstract void OnUpdate();

    /// <summary>Runs when the machine leaves this state, also for a change back to this same state.</summary>
    public abstract void OnExit();
}
