namespace Cindervale.Game.Foundation;

/// <summary>The language choice, stored as its integer value; each text sheet has one column per member.</summary>
public enum Language
{
    Chinese = 0,
    ChineseTraditional = 1,
    English = 2,
    Japanese = 3,
    Korean = 4,
}
