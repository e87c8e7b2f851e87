namespace Cindervale.Game.Rules;

/// <summary>A monster's rarity: normal, rare, elite (a map's lord) or boss.</summary>
public enum ShengWuXiYouDu
{
    Noraml = 0,
    XiYou = 1,
    JingYing = 2,
    Boss = 3,
}
