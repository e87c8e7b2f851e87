namespace Cindervale.Game.Combat;

/// <summary>
/// The base of the hero's states: the hero they belong to. The hero registers the seventeen states at its
/// creation (<see cref="Player.AddStates"/>) and changes to <c>idle</c>.
/// </summary>
public abstract class HeroState(PlayerState id, Player player) : FSMState(id, player, player.fsmManager)
{
    /// <summary>The hero of this state.</summary>
    protected Player Hero { get; } = player;

    public override void OnEnter()
    {
    }

    public override void OnUpdate()
    {
    }

    public override void OnExit()
    {
    }
}
