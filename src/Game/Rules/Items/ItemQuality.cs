namespace Cindervale.Game.Rules;

/// <summary>The quality of an item, stored as its integer.</summary>
public enum ItemQuality
{
    Low = 0,
    Noraml = 1,
    Superior = 2,
    Kong = 3,
    Magic = 4,
    Rare = 5,
    Crafted = 6,
    Sets = 7,
    Unique = 8,
}
