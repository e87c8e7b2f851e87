namespace Cindervale.Game.Combat;

/// <summary>The kinds of damage, in the order of a creature's six resistances; <c>Wu</c> is none.</summary>
public enum DamageEnum
{
    Damage = 0,
    Magic = 1,
    Fire = 2,
    Cold = 3,
    Lighting = 4,
    Poison = 5,
    Wu = 6,
}
