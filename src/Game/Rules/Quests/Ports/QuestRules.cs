namespace Cindervale.Game.Rules;

/// <summary>
/// The rules context of the quest log and the NPC records: the data tables, the texts, the hero, the loot
/// generator for rewards, the neighbour ports that follow progress (the screens' banner and preview, the
/// map's NPC markers), and where data faults go. The hero and the loot start as their do-nothing versions
/// and the ports as unbound; the composition root wires the game's.
/// </summary>
public sealed class QuestRules
{
    /// <param name="tables">The loaded data tables.</param>
    /// <param name="neighbours">The game's neighbour ports; none gives these rules unbound ports of their own.</param>
    public QuestRules(TableRuntime tables, GameNeighbours? neighbours = null)
    {
        Tables = tables;
        Neighbours = neighbours ?? new GameNeighbours();
    }

    public TableRuntime Tables { get; set; }

    public IRuleTexts Texts { get; set; } = new NoRuleTexts();

    public IQuestHero Hero { get; set; } = new NoQuestHero();

    public IQuestLoot Loot { get; set; } = new NoQuestLoot();

    /// <summary>The ports progress is pushed to.</summary>
    public GameNeighbours Neighbours { get; }

    /// <summary>Where data faults go, each distinct line once.</summary>
    public GameLog Log { get; set; } = new();
}
