namespace Cindervale.Game.Rules;

/// <summary>The two random affix groups of an item.</summary>
public enum AffPorSEnum
{
    Prefixes = 0,
    Suffixes = 1,
}
