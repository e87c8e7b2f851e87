namespace Cindervale.Game.Rules;

/// <summary>A pet's gender.</summary>
public enum XingBieEnum
{
    Wu = 0,
    Nv = 1,
    Nan = 2,
}
