namespace Cindervale.Game.Rules;

/// <summary>
/// The rules context of the skills: the data tables, the texts, the hero whose level and points the skills
/// read, and where data faults go. The hero starts as its do-nothing version; the composition root sets
/// the hero model.
/// </summary>
public sealed class JiNengRules
{
    public JiNengRules(TableRuntime tables)
    {
        Tables = tables;
    }

    /// <summary>The loaded data tables.</summary>
    public TableRuntime Tables { get; set; }

    public IRuleTexts Texts { get; set; } = new NoRuleTexts();

    /// <summary>The hero model, whose level and learned points the skills read.</summary>
    public IJiNengHero Hero { get; set; } = new NoJiNengHero();

    /// <summary>Where data faults go, each distinct line once (skills are rebuilt from the same rows again and again).</summary>
    public GameLog Log { get; set; } = new();
}
