namespace Cindervale.Game.Rules;

/// <summary>
/// The world as the skill model sees it: the data tables, the texts, the hero and where data faults go.
/// The hero starts as its do-nothing version; the hero model sets itself here when it starts.
/// </summary>
public sealed class JiNengRules
{
    public JiNengRules(TableRuntime tables)
    {
        Tables = tables;
    }

    /// <summary>The rules of the running game: the loaded tables and the language texts.</summary>
    internal static JiNengRules ForGame() =>
        new(ExcelDataManager.Instance.Runtime) { Texts = new LanguageRuleTexts(LanguageDataManager.Instance) };

    /// <summary>The loaded data tables.</summary>
    public TableRuntime Tables { get; set; }

    public IRuleTexts Texts { get; set; } = new NoRuleTexts();

    /// <summary>The hero model, whose level and learned points the skills read.</summary>
    public IJiNengHero Hero { get; set; } = new NoJiNengHero();

    public RuleLog Log { get; set; } = new();
}
