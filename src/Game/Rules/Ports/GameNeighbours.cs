namespace Cindervale.Game.Rules;

/// <summary>
/// The game's three neighbours as the rules reach them: the screens, the two fighter bodies (the hero's
/// and the companion's) and the map. Each port starts with its do-nothing version; the implementers bind
/// themselves when they are created. The game context holds one for the run and hands it to the item
/// rules, the quest log and the two models; tests bind recording fakes.
/// </summary>
public sealed class GameNeighbours
{
    public Port<IGameScreens> Screens { get; } = new(new NoGameScreens());

    public Port<IFighterBody> HeroBody { get; } = new(new NoFighterBody());

    public Port<IFighterBody> CompanionBody { get; } = new(new NoFighterBody());

    public Port<IGameMap> Map { get; } = new(new NoGameMap());
}
