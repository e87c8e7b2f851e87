using Cindervale.Engine;

namespace Cindervale.Game.UI;

/// <summary>What the character panels ask of the hero's fighter: whether it has detected an enemy (no plan switch, no fight toggle then).</summary>
public static class HeroFight
{
    /// <summary>True while the hero's fighter has an enemy in sight.</summary>
    public static bool HasDetectedEnemy(GameContext game) =>
        (game.Registered<Player>() ?? game.Registered<GameManager>()?.PlayerObject)?.GameObject.GetComponent<ShengWuClass>()?.JianCeObject is not null;
}
