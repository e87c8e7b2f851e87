using Cindervale.Game.Rules;

namespace Cindervale.Game.Tests.Rules.Skills.Fixtures;

/// <summary>A hero with a level and learned points a test sets as it needs.</summary>
internal sealed class TestSkillHero : IJiNengHero
{
    public int Level { get; set; } = 1;

    public Dictionary<(int Tree, int Index), int> Points { get; } = [];

    public int GetJiNengLevel(int tree, int index) => Points.GetValueOrDefault((tree, index));
}
