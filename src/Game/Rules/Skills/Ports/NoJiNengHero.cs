namespace Cindervale.Game.Rules;

/// <summary>A hero at level 1 that has learned nothing.</summary>
public sealed class NoJiNengHero : IJiNengHero
{
    public int Level => 1;

    public int GetJiNengLevel(int tree, int index) => 0;
}
