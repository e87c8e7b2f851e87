namespace Cindervale.Game.Rules;

/// <summary>
/// What the skill model reads of the hero model: its level (for requirements) and its learned points
/// (for prerequisites and synergies).
/// </summary>
public interface IJiNengHero
{
    /// <summary>The hero's level.</summary>
    int Level { get; }

    /// <summary>The points learned in the skill at that tree and position (0 when none).</summary>
    int GetJiNengLevel(int tree, int index);
}
