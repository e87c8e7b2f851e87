namespace Cindervale.Game.Rules;

/// <summary>How a weapon, and the creature holding it, attacks.</summary>
public enum AttackRangeEnum
{
    Melee = 0,
    Ranged = 1,
    Magic = 2,
    Dun = 3,
    Ti = 4,
}
