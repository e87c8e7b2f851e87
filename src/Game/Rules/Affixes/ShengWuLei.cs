namespace Cindervale.Game.Rules;

/// <summary>The creature race an affix effect acts against; Wu means every race.</summary>
public enum ShengWuLei
{
    Wu = 0,
    Demon = 1,
    Animal = 2,
    Undead = 3,
    Human = 4,
}
