namespace Cindervale.Game.Rules;

/// <summary>
/// The world as the quest log and the NPC records see it: the data tables, the texts, the hero, the loot
/// generator for rewards, the screens and map that follow progress, and where data faults go. The hero
/// and the screens start as their do-nothing versions; their own code sets them here when it starts.
/// </summary>
public sealed class QuestRules
{
    public QuestRules(TableRuntime tables)
    {
        Tables = tables;
    }

    /// <summary>The rules of the running game: the loaded tables, the language texts and the loot generator.</summary>
    internal static QuestRules ForGame() =>
        new(ExcelDataManager.Instance.Runtime)
        {
            Texts = new LanguageRuleTexts(LanguageDataManager.Instance),
            Loot = new ItemManagerQuestLoot(() => ItemManager.Instance),
        };

    public TableRuntime Tables { get; set; }

    public IRuleTexts Texts { get; set; } = new NoRuleTexts();

    public IQuestHero Hero { get; set; } = new NoQuestHero();

    public IQuestLoot Loot { get; set; } = new NoQuestLoot();

    public IQuestNotices Notices { get; set; } = new NoQuestNotices();

    public RuleLog Log { get; set; } = new();
}
