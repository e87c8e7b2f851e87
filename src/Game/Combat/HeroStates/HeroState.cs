namespace Cindervale.Game.Combat;

/// <summary>
/// The base of the hero's own states, over the conventions of every creature state (<see cref="ShengWuState"/>):
/// the hero they belong to. The hero registers the seventeen states at its creation
/// (<see cref="Player.AddStates"/>) and changes to <c>idle</c>; the states the hero shares with the monsters
/// and the companion derive from the shared twins instead. Move input always wins: a state that leaves for
/// <c>run</c> on input ends its step there.
/// </summary>
public abstract class HeroState(PlayerState id, Player player) : ShengWuState(id, player)
{
    /// <summary>The hero of this state.</summary>
    protected Player Hero { get; } = player;

    /// <summary>On move input: switches to <c>run</c> and answers true, so the state's step ends there.</summary>
    protected bool RunOnInput()
    {
        if (!Hero.HasMoveInput)
        {
            return false;
        }

        Switch(PlayerState.run);
        return true;
    }
}
