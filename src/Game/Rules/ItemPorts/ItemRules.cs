using Cindervale.Engine;

namespace Cindervale.Game.Rules;

/// <summary>
/// The world as the item, affix and loot rules see it: the data tables, the gameplay random stream and
/// the neighbours they read or notify. Each neighbour starts as its do-nothing version; the game wires the
/// real ones, tests their own fixtures. The affix generator and the loot generator of these rules live here.
/// </summary>
public sealed class ItemRules
{
    public ItemRules(TableRuntime tables, IRandom random)
    {
        Tables = tables;
        Random = random;
        AffixesManager = new AffixesManager(this);
        ItemManager = new ItemManager(this);
    }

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

    public IItemNotices Notices { get; set; } = new NoItemNotices();

    public IMapLoot Map { get; set; } = new NoMapLoot();

    /// <summary>Where data faults are reported; they never stop a rule.</summary>
    public ILogSink? Log { get; set; }

    /// <summary>The affix generator.</summary>
    public AffixesManager AffixesManager { get; }

    /// <summary>The loot generator.</summary>
    public ItemManager ItemManager { get; }

    /// <summary>A text of the current language by key.</summary>
    internal string T(string key) => Texts.GetLanguageText(key);

    /// <summary>A uniform roll 0..100, both ends included.</summary>
    internal int Roll100() => Random.Range(0, 101);

    internal void LogError(string message)
    {
        if (Log != null)
        {
            Log.Write(new LogEntry(LogLevel.Error, message, 0));
        }
        else
        {
            Cindervale.Engine.Log.Error(message);
        }
    }
}
