using Cindervale.Engine;

namespace Cindervale.Game.Rules;

/// <summary>
/// The rules context of the items, affixes and loot: the data tables, the gameplay random stream, the
/// services and models they read (texts, server clock, account, the hero and companion models) and the
/// neighbour ports they push to (the screens, the hero's body for the pet, the map). Each read starts as
/// its do-nothing version and each port as unbound; the composition root wires the game's, tests their
/// own. The loot generator and the affix generator of these rules live here.
/// </summary>
public sealed class ItemRules
{
    /// <param name="tables">The loaded data tables.</param>
    /// <param name="random">The gameplay stream every roll draws from.</param>
    /// <param name="neighbours">The game's neighbour ports; none gives these rules unbound ports of their own.</param>
    public ItemRules(TableRuntime tables, IRandom random, GameNeighbours? neighbours = null)
    {
        Tables = tables;
        Random = random;
        Neighbours = neighbours ?? new GameNeighbours();
        ItemManager = new ItemManager(this);
        AffixesManager = new AffixesManager(this);
    }

    /// <summary>The ports item changes are pushed to.</summary>
    public GameNeighbours Neighbours { get; }

    /// <summary>The screens that follow item changes.</summary>
    internal IGameScreens Screens => Neighbours.Screens.Current;

    /// <summary>The loaded map, for the level of gathering loot and shop stock and the chest level.</summary>
    internal IGameMap Map => Neighbours.Map.Current;

    /// <summary>The loaded data tables.</summary>
    public TableRuntime Tables { get; set; }

    /// <summary>The gameplay random stream every item and loot roll draws from.</summary>
    public IRandom Random { get; set; }

    public ITextSource Texts { get; set; } = new NoRuleTexts();

    public IServerClock Clock { get; set; } = new NoServerClock();

    /// <summary>The hero model: the default wearer, and whose gold, counters and bonuses items touch.</summary>
    public IItemHero Hero { get; set; } = new NoItemHero();

    /// <summary>The companion model: the wearer of items rebuilt for the companion.</summary>
    public IItemWearer Companion { get; set; } = new NoItemWearer();

    public IItemAccount Account { get; set; } = new NoItemAccount();

    /// <summary>Where data faults are reported; they never stop a rule.</summary>
    public GameLog Log { get; set; } = new();

    /// <summary>The affix generator.</summary>
    public AffixesManager AffixesManager { get; }

    /// <summary>The loot generator.</summary>
    public ItemManager ItemManager { get; }

    /// <summary>A text of the current language by key.</summary>
    internal string T(string key) => Texts.GetLanguageText(key);

    /// <summary>A uniform roll 0..100, both ends included.</summary>
    internal int Roll100() => Random.Range(0, 101);

    internal void LogError(string message) => Log.Error(message);
}
